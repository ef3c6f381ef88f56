using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.UI;

/// <summary>The yes / no question of <see cref="ConfirmDialog"/>: a small panel over a dimmed screen, built hidden, the focus on no.</summary>
public static class ConfirmPanel
{
    public const string QuitTitle = "QUIT THE GAME?", QuitLine = "Your progress is saved.", Quit = "Quit", Stay = "Stay";
    public const string LeaveTitle = "LEAVE THE FIGHT?", LeaveLine = "The fight ends here and pays nothing.", Leave = "Leave";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="parent">a full-screen rectangle or canvas; build it after what it covers, so that it draws on top</param>
    public static ConfirmDialog Build(Component parent, string name, string title, string line, string yes, string no, Action onYes)
    {
        var (screen, panel) = UiKit.DimmedPanel(parent, name, new Vector2(620f, 300f), dim: 170);
        UiKit.Label(panel, title, new Vector2(0.5f, 1f), new Vector2(0f, -54f), new Vector2(560f, 56f), 42f).bold = true;
        UiKit.Label(panel, line, Centre, new Vector2(0f, 10f), new Vector2(560f, 36f), 26f, new Color(0xC8, 0xD0, 0xF0));

        var dialog = screen.gameObject.AddComponent<ConfirmDialog>();
        dialog.onConfirm = onYes;
        var bottom = new Vector2(0.5f, 0f);
        UiKit.Button(panel, yes, bottom, new Vector2(-140f, 64f), new Vector2(220f, 72f), dialog.Confirm);
        var stay = UiKit.Button(panel, no, bottom, new Vector2(140f, 64f), new Vector2(220f, 72f), dialog.Cancel, "button_blue");
        var scope = UiKit.FocusScope(screen, stay);
        scope.modal = true;
        dialog.scope = scope;
        return dialog;
    }
}
