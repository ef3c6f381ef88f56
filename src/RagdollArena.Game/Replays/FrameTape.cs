using System.Buffers.Binary;
using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Replays;

/// <summary>
/// A fight's frames, packed: each frame's length (exact), its time scale, the people who pressed their jump and what
/// they did on the sticks and buttons. Written frame by frame as the fight runs, read back in order by a replay.
/// </summary>
public sealed class FrameTape
{
    [Flags]
    private enum Bits : byte
    {
        Paused = 1,
        OtherScale = 2,
        SameLength = 4,
        Events = 8,
        Jump0 = 16,
        Jump1 = 32,
    }

    /// <summary>About 40 minutes at 60 frames a second: a longer fight's replay is its first 40 minutes, and its file stays well under the save files' 1 MB.</summary>
    public const int MaxFrames = 150_000;
    /// <summary>The longest frame the engine lets game time take by default, for the length shown.</summary>
    private const double LongestFrame = 0.25;

    private byte[] bytes;
    private int length;
    private double lastLength = double.NaN;

    public int frames { get; private set; }
    /// <summary>Game seconds the frames last.</summary>
    public double gameSeconds { get; private set; }

    public FrameTape(int capacity = 64 * 1024) => bytes = new byte[capacity];

    private FrameTape(byte[] packed, int frames)
    {
        bytes = packed;
        length = packed.Length;
        this.frames = frames;
    }

    public bool full => frames >= MaxFrames;

    public ReadOnlySpan<byte> packed => bytes.AsSpan(0, length);

    /// <summary>The frames written so far, as a tape of their own to read back.</summary>
    public FrameTape Copy() => new(packed.ToArray(), frames) { gameSeconds = gameSeconds };

    /// <summary>A tape read back from <see cref="packed"/>; false when the bytes do not hold <paramref name="frames"/> whole frames.</summary>
    public static bool TryOpen(byte[] packed, int frames, out FrameTape tape)
    {
        tape = new FrameTape(packed, frames);
        if (frames < 0 || frames > MaxFrames) return false;
        var reader = tape.Read();
        var scratch = new List<ReplayEvent>();
        for (int i = 0; i < frames; i++)
            if (!reader.Next(scratch, out _)) return false;
        tape.gameSeconds = reader.gameSeconds;
        return reader.atEnd;
    }

    public void Write(double frameLength, float scale, int jumps, IReadOnlyList<ReplayEvent> events)
    {
        if (full) return;
        Bits bits = 0;
        if (scale == 0f) bits |= Bits.Paused;
        else if (scale != 1f) bits |= Bits.OtherScale;
        if (frameLength.Equals(lastLength)) bits |= Bits.SameLength;
        if (events.Count > 0) bits |= Bits.Events;
        if ((jumps & 1) != 0) bits |= Bits.Jump0;
        if ((jumps & 2) != 0) bits |= Bits.Jump1;
        Room(1 + 8 + 4 + 5 + events.Count * 11);
        bytes[length++] = (byte)bits;
        if ((bits & Bits.SameLength) == 0)
        {
            BinaryPrimitives.WriteDoubleLittleEndian(bytes.AsSpan(length), frameLength);
            length += 8;
        }
        if ((bits & Bits.OtherScale) != 0) Float(scale);
        if ((bits & Bits.Events) != 0)
        {
            Count(events.Count);
            // By index: a foreach through the interface would box an enumerator every frame with events.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                bytes[length++] = (byte)e.kind;
                bytes[length++] = e.target;
                if (e.kind is ReplayEventKind.StickDown or ReplayEventKind.StickDrag)
                {
                    Float(e.at.X);
                    Float(e.at.Y);
                }
                if (e.kind == ReplayEventKind.StickDown) bytes[length++] = e.stickPointer ? (byte)1 : (byte)0;
            }
        }
        lastLength = frameLength;
        frames++;
        gameSeconds += Math.Min(frameLength, LongestFrame) * scale;
    }

    /// <summary>Reads the frames from the first; for a tape opened or copied, not one still being written.</summary>
    public Reader Read() => new(this);

    private void Float(float v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(length), v);
        length += 4;
    }

    private void Count(int n)
    {
        for (; n >= 0x80; n >>= 7) bytes[length++] = (byte)(n | 0x80);
        bytes[length++] = (byte)n;
    }

    private void Room(int more)
    {
        if (length + more <= bytes.Length) return;
        Array.Resize(ref bytes, Math.Max(length + more, bytes.Length * 2));
    }

    /// <summary>Reads the frames in order; a frame that runs past the end (damage) stops it.</summary>
    public sealed class Reader(FrameTape tape)
    {
        private int at;
        private double lastLength = double.NaN;

        public bool atEnd => at == tape.length;
        public double gameSeconds { get; private set; }

        /// <summary>The next frame: its length, scale and jumps, and its events into <paramref name="events"/>; false at the end or on damage.</summary>
        public bool Next(List<ReplayEvent> events, out RecordedFrame frame)
        {
            events.Clear();
            frame = default;
            try
            {
                return TryNext(events, out frame);
            }
            catch (ArgumentOutOfRangeException)
            {
                return false;
            }
            catch (IndexOutOfRangeException)
            {
                return false;
            }
        }

        private bool TryNext(List<ReplayEvent> events, out RecordedFrame frame)
        {
            frame = default;
            var b = tape.bytes;
            if (at >= tape.length) return false;
            var bits = (Bits)b[at++];
            if ((byte)bits >= 64) return false;
            double length = lastLength;
            if ((bits & Bits.SameLength) == 0)
            {
                length = BinaryPrimitives.ReadDoubleLittleEndian(b.AsSpan(at, 8));
                at += 8;
            }
            if (!double.IsFinite(length) || length < 0) return false;
            float scale = (bits & Bits.Paused) != 0 ? 0f : 1f;
            if ((bits & Bits.OtherScale) != 0) scale = ReadFloat();
            if (!float.IsFinite(scale) || scale < 0) return false;
            if ((bits & Bits.Events) != 0)
            {
                int count = ReadCount();
                if (count <= 0 || count > 4096) return false;
                for (int i = 0; i < count; i++)
                {
                    var kind = (ReplayEventKind)b[at++];
                    byte target = b[at++];
                    if (kind > ReplayEventKind.Command) return false;
                    var p = Vector2.Zero;
                    if (kind is ReplayEventKind.StickDown or ReplayEventKind.StickDrag) p = new Vector2(ReadFloat(), ReadFloat());
                    bool pointer = kind == ReplayEventKind.StickDown && b[at++] != 0;
                    if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
                    events.Add(new ReplayEvent(kind, target, p, pointer));
                }
            }
            if (at > tape.length) return false;
            lastLength = length;
            int jumps = ((bits & Bits.Jump0) != 0 ? 1 : 0) | ((bits & Bits.Jump1) != 0 ? 2 : 0);
            frame = new RecordedFrame(length, scale, jumps);
            gameSeconds += Math.Min(length, LongestFrame) * scale;
            return true;
        }

        private float ReadFloat()
        {
            float v = BinaryPrimitives.ReadSingleLittleEndian(tape.bytes.AsSpan(at, 4));
            at += 4;
            return v;
        }

        private int ReadCount()
        {
            int n = 0;
            for (int shift = 0; shift < 28; shift += 7)
            {
                byte x = tape.bytes[at++];
                n |= (x & 0x7F) << shift;
                if (x < 0x80) return n;
            }
            return -1;
        }
    }
}
