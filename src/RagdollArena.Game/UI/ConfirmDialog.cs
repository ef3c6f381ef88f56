using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// A question over the screen before something that cannot be taken back (quitting, leaving a fight). Its modal focus
/// scope keeps the keys from what is under it; Escape answers no.
/// </summary>
public sealed class ConfirmDialog : Behaviour
{
    public Action? onConfirm;
    public Action? onCancel;
    public UIFocusScope? scope;

    private bool listening;

    public bool isShown => gameObject.activeSelf;

    public void Show() => gameObject.SetActive(true);

    /// <summary>Yes: the dialog closes, then the action runs.</summary>
    public void Confirm()
    {
        gameObject.SetActive(false);
        onConfirm?.Invoke();
    }

    /// <summary>No: the dialog closes and everything stays as it was.</summary>
    public void Cancel()
    {
        gameObject.SetActive(false);
        onCancel?.Invoke();
    }

    protected override void OnEnable()
    {
        if (listening || scope == null) return;
        listening = true;
        scope.onUnusedKey.AddListener(OnKey);
    }

    private void OnKey(UIKey key)
    {
        if (key == UIKey.Escape) Cancel();
    }
}
