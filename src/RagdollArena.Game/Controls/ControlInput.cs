using RagdollArena.Engine;

namespace RagdollArena.Game.Controls;

/// <summary>
/// What the host's keys and pads tell a fight besides the sticks, for the frame about to run: a fresh press of a
/// person's up (their jump), and the names of the keys that went down (for rebinding). Touch and mouse never press a jump.
/// </summary>
public sealed class ControlInput
{
    /// <summary>Player 1 is person 0, player 2 of a two-player fight person 1.</summary>
    public const int People = 2;

    private readonly int[] jumpFrame = new int[People];
    private readonly List<string> keys = new();
    private int keysFrame;

    public static ControlInput current => Runtime.Current.Service<ControlInput>();

    /// <summary>A press of <paramref name="person"/>'s up that counts in frame <paramref name="frame"/>.</summary>
    public void PressJump(int person, int frame)
    {
        if ((uint)person < People) jumpFrame[person] = frame;
    }

    /// <summary>Presses counting in frame <paramref name="frame"/>, one bit per person; the ones of that frame made so far go.</summary>
    public void SetJumps(int people, int frame)
    {
        for (int p = 0; p < People; p++)
            if ((people & (1 << p)) != 0) jumpFrame[p] = frame;
            else if (jumpFrame[p] == frame) jumpFrame[p] = 0;
    }

    /// <summary>The people who pressed their up for <paramref name="frame"/>, one bit each.</summary>
    public int JumpsOf(int frame)
    {
        int bits = 0;
        for (int p = 0; p < People; p++)
            if (jumpFrame[p] == frame) bits |= 1 << p;
        return bits;
    }

    /// <summary>Whether <paramref name="person"/> pressed their up for this frame.</summary>
    public bool JumpPressed(int person) => (uint)person < People && jumpFrame[person] == Time.frameCount;

    /// <summary>A key (by its host name) went down; it counts in frame <paramref name="frame"/>.</summary>
    public void PressKey(string name, int frame)
    {
        if (keysFrame != frame)
        {
            keys.Clear();
            keysFrame = frame;
        }
        keys.Add(name);
    }

    /// <summary>The keys that went down for this frame, in order.</summary>
    public IReadOnlyList<string> KeysPressed => keysFrame == Time.frameCount ? keys : [];
}
