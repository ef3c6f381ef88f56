using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Controls;

/// <summary>
/// The controls panel: a row per keyboard action with its key. Choosing a row listens for the next key, which is
/// bound unless it is reserved or another action of the same fights has it (then the panel says so and listens on);
/// Escape (the pad's B) stops listening, or closes the panel, which shows again what it was opened from. "Reset to
/// defaults" puts every key back.
/// </summary>
public sealed class ControlsMenu : KeyListener
{
    public const string IdleText = "Choose a key to change it.";
    public const string ResetText = "Every key is back to its default.";

    public BindingButton[] rows = [];
    public UILabel? message;
    /// <summary>What the panel was opened from: hidden while it is open, so that its keys stay still.</summary>
    public GameObject? behind;
    public Color listeningColor = new(0xFF, 0xC9, 0x3C);

    private BindingButton? listeningTo;
    private int listenFrame;
    private bool closeRequested;

    public bool listening => listeningTo != null;

    /// <summary>Opens the panel over <paramref name="from"/>, which hides until the panel closes.</summary>
    public void Open(GameObject? from)
    {
        behind = from;
        from?.SetActive(false);
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        listeningTo = null;
        closeRequested = false;
        Show(IdleText);
        Refresh();
    }

    public void Close()
    {
        listeningTo = null;
        gameObject.SetActive(false);
        behind?.SetActive(true);
    }

    /// <summary>Listens for the next key for <paramref name="row"/>'s action.</summary>
    public void Listen(BindingButton row)
    {
        // Confirm pressed again on the row it listens for is a key to bind, not a new start.
        if (listeningTo == row) return;
        listeningTo = row;
        listenFrame = Time.frameCount;
        Refresh();
        Show($"Press a key for {ActionNames.Of(row.action)}, or Esc to keep {KeyNames.Display(Bindings.KeyOf(row.action))}.");
    }

    public void ResetToDefaults()
    {
        listeningTo = null;
        Bindings.ResetToDefaults();
        Refresh();
        Show(ResetText);
    }

    protected override void OnKey(UIKey key)
    {
        if (key != UIKey.Escape) return;
        if (listeningTo is { } row)
        {
            listeningTo = null;
            Refresh();
            Show($"{ActionNames.Of(row.action)} stays {KeyNames.Display(Bindings.KeyOf(row.action))}.");
            return;
        }
        // Closed after every listener has heard this key: what shows again must not take it too.
        closeRequested = true;
    }

    protected override void Update()
    {
        if (listeningTo is not { } row || Time.frameCount == listenFrame) return;
        foreach (string key in ControlInput.current.KeysPressed)
        {
            if (key == "Escape") continue;
            if (Bindings.TryBind(row.action, key, out string refusal))
            {
                listeningTo = null;
                Refresh();
                Show($"{ActionNames.Of(row.action)} is now {KeyNames.Display(key)}.");
            }
            else Show($"{refusal} Press another key, or Esc.");
            return;
        }
    }

    protected override void LateUpdate()
    {
        if (!closeRequested) return;
        closeRequested = false;
        Close();
    }

    private static KeyBindings Bindings => KeyBindings.current;

    private void Refresh()
    {
        foreach (var row in rows)
        {
            if (row.keyLabel == null) continue;
            bool waiting = row == listeningTo;
            row.keyLabel.text = waiting ? "press a key" : KeyNames.Display(Bindings.KeyOf(row.action));
            row.keyLabel.color = waiting ? listeningColor : Color.White;
        }
    }

    private void Show(string text)
    {
        if (message != null) message.text = text;
    }
}
