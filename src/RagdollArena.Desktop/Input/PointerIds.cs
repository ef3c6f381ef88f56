namespace RagdollArena.Desktop.Input;

/// <summary>Pointer ids of the input devices; each stick has its own so devices never disturb each other.</summary>
public static class PointerIds
{
    public const int Mouse = 0;
    /// <summary>Touches take ids from here up, one per finger on the screen at the same time.</summary>
    public const int FirstTouch = 10;
    public const int TouchSlots = 10;
    public const int KeyboardMove = RagdollArena.Engine.UI.PointerEventData.FirstStickPointer;
    public const int KeyboardAim = KeyboardMove + 1;
    public const int PadMove = RagdollArena.Engine.UI.PointerEventData.FirstPadPointer;
    public const int PadAim = PadMove + 1;
    /// <summary>The second gamepad's finger on the aim area.</summary>
    public const int SecondPad = PadMove + 2;
}
