namespace RagdollArena.Desktop.Input;

/// <summary>Pointer ids of the input devices; each stick has its own so devices never disturb each other.</summary>
public static class PointerIds
{
    public const int Mouse = 0;
    /// <summary>Touches take ids from here up, one per finger on the screen at the same time.</summary>
    public const int FirstTouch = 10;
    public const int TouchSlots = 10;
    public const int KeyboardMove = 100;
    public const int KeyboardAim = 101;
    public const int PadMove = 102;
    public const int PadAim = 103;
}
