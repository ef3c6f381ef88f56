using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>What the player steers with.</summary>
public enum InputKind
{
    Keys,
    Pad,
    /// <summary>The mouse, or a finger on a touch screen.</summary>
    Pointer,
}

/// <summary>
/// The input the player last used, for what the screen tells them: a press of the mouse or a finger, the keys' sticks,
/// a pad's sticks. A menu key after the mouse counts as the keys. The keys until anything is used.
/// </summary>
public sealed class InputInUse
{
    private bool watching;

    public InputKind kind { get; private set; } = InputKind.Keys;

    public static InputInUse current => Runtime.Current.Service<InputInUse>();

    /// <summary>Starts hearing <paramref name="runtime"/>'s input; once is enough.</summary>
    public static void Watch(Runtime runtime)
    {
        var input = runtime.Service<InputInUse>();
        if (input.watching) return;
        input.watching = true;
        var events = EventSystem.Of(runtime);
        events.pointerPressed += input.OnPress;
        events.keyReceived += input.OnKey;
    }

    private void OnPress(PointerEventData press) =>
        kind = press.isPadPointer ? InputKind.Pad : press.isStickPointer ? InputKind.Keys : InputKind.Pointer;

    private void OnKey(UIKey key)
    {
        if (kind == InputKind.Pointer) kind = InputKind.Keys;
    }
}
