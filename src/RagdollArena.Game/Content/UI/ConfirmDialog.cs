using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.UI;

/// <summary>
/// A yes-or-no question over a dimmed screen, built hidden: show its object to ask. YES closes it and runs the
/// answer; NO (also Escape, B) just closes it. The keyboard and pads start on NO, so a stray confirm changes nothing.
/// </summary>
public static class ConfirmDialog
{
    public const string Yes = "YES", No = "NO";
    public static readonly Vector2 PanelSize = new(640f, 300f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Component parent, string name, string question, Action onYes, string yes = Yes, string no = No)
    {
        var root = UiKit.Stretch(name, parent);
        var dim = root.gameObject.AddComponent<UIImage>();
        dim.sprite = "white";
        dim.color = new Color(0, 0, 0, 170);
        var panel = UiKit.Image(root, "panel", Centre, Vector2.Zero, PanelSize);
        panel.sliced = true;
        var text = UiKit.Label(panel, question, Centre, new Vector2(0f, 56f), new Vector2(PanelSize.X - 60f, 70f), 40f);
        text.bold = true;
        var dialog = root.gameObject;
        UiKit.Button(panel, yes, new Vector2(0.5f, 0f), new Vector2(-150f, 70f), new Vector2(240f, 80f), () =>
        {
            dialog.SetActive(false);
            onYes();
        });
        var close = UiKit.Button(panel, no, new Vector2(0.5f, 0f), new Vector2(150f, 70f), new Vector2(240f, 80f),
            () => dialog.SetActive(false), "button_blue");
        close.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        UiKit.FocusScope(panel, close);
        dialog.SetActive(false);
        return dialog;
    }
}
