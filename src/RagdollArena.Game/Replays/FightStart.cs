/*
 * Captures the state a fight scene is built from and carries it to and from bytes. FightTape calls
 * Take when a recording begins; ReplayFile then calls Write to put the result at the head of a
 * replay's body, and Read to get it back. The bytes hold no field names, so both methods must go
 * through the same fields in the same order and widths. A field added to one must be added at the
 * same place in the other, or everything after it is misread.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Replays;

/// <summary>
/// Everything a fight is built from, taken as its scene begins: where the random numbers and the game clocks stood,
/// the run's chosen mode, every stored setting and the save files a fight reads, the host's options and the arena rotation.
/// </summary>
public sealed class FightStart
{
    /// <summary>The save files a fight reads.</summary>
    public static readonly string[] Files = [StaticString.ListUnlockWeapon, StaticString.ListUnlockSkin, StaticString.ListWeaponFree, StaticString.Mission];

    /// <summary>The mode the run had chosen, which the fight scene builds.</summary>
    public TargetScene mode;
    public RandomState random;
    public GameClock clock;
    public string settings = "{}";
    /// <summary>
    /// Ordinal order makes the entries come out in the same sequence whatever the culture.
    /// </summary>
    public SortedDictionary<string, string> files = new(StringComparer.Ordinal);
    public bool autoplay;
    public int? weapon, enemyWeapon;
    public (int group, int map)? arena;
    /// <summary>The arena rotation, or null when there was none yet.</summary>
    public MixMapState? rotation;

    public static FightStart Take(Runtime runtime)
    {
        var options = GameOptions.current;
        var start = new FightStart
        {
            mode = RepairFightController.ChooseScene,
            random = runtime.random().state,
            clock = runtime.time.gameClock,
            settings = runtime.settings().ToJson(),
            autoplay = options.autoplay,
            weapon = options.weapon,
            enemyWeapon = options.enemyWeapon,
            arena = options.arena,
            rotation = MixMap.instance?.state,
        };
        var saves = runtime.dataFiles();
        // A missing file gets no entry, while an empty one is kept with empty text, so the two
        // stay distinct.
        foreach (string name in Files)
            if (saves.Exists(name) && saves.ReadText(name) is { } text) start.files[name] = text;
        return start;
    }

    /// <summary>The host's options as the fight had them; cards never show in a replay.</summary>
    public GameOptions Options() => new() { autoplay = autoplay, weapon = weapon, enemyWeapon = enemyWeapon, arena = arena };

    public void Write(BinaryWriter w)
    {
        w.Write((int)mode);
        w.Write(random.s0);
        w.Write(random.s1);
        w.Write(random.s2);
        w.Write(random.s3);
        w.Write(random.effects);
        w.Write(random.seed);
        w.Write(clock.time);
        w.Write(clock.fixedTime);
        w.Write(clock.accumulator);
        w.Write(clock.realtime);
        w.Write(clock.frameDelta);
        w.Write(clock.unscaledDelta);
        w.Write(clock.scale);
        w.Write(settings);
        // The count goes first because Read has no other way to know where the name and text pairs
        // stop.
        w.Write(files.Count);
        foreach (var (name, text) in files)
        {
            w.Write(name);
            w.Write(text);
        }
        w.Write(autoplay);
        WriteInt(w, weapon);
        WriteInt(w, enemyWeapon);
        // A null arena becomes two absent numbers, so it takes as many bytes as a set one.
        WriteInt(w, arena?.group);
        WriteInt(w, arena?.map);
        w.Write(rotation != null);
        if (rotation is { } r)
        {
            w.Write(r.mapsPerGroup);
            w.Write(r.groupCount);
            w.Write(r.groupPosition);
            w.Write(r.mapPosition);
            w.Write(r.lastGroup);
            w.Write(r.groups.Length);
            // Each group is followed by its own map count and maps, as the rows differ in length.
            // Groups 2 and 5 with maps [1] and [3, 4] give, from the group count on: 2, 2, 1, 1,
            // 5, 2, 3, 4.
            for (int i = 0; i < r.groups.Length; i++)
            {
                w.Write(r.groups[i]);
                w.Write(r.maps[i].Length);
                foreach (int m in r.maps[i]) w.Write(m);
            }
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote; throws <see cref="EndOfStreamException"/> or <see cref="InvalidDataException"/> on damage.</summary>
    public static FightStart Read(BinaryReader r)
    {
        // Initializers and arguments run in the order they are written, so this text order is the
        // read order; rearranging it would misread the stream.
        var start = new FightStart
        {
            mode = (TargetScene)r.ReadInt32(),
            random = new RandomState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt64(), r.ReadInt32()),
            clock = new GameClock(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
            settings = r.ReadString(),
        };
        int files = Bounded(r.ReadInt32(), 64);
        // The index is evaluated before the value, so the name is read first, as written. A
        // repeated name keeps its last text.
        for (int i = 0; i < files; i++) start.files[r.ReadString()] = r.ReadString();
        start.autoplay = r.ReadBoolean();
        start.weapon = ReadInt(r);
        start.enemyWeapon = ReadInt(r);
        // Both numbers are read before either is tested, which keeps the stream in step; the arena
        // stays null unless both are present.
        int? group = ReadInt(r), map = ReadInt(r);
        if (group is { } g && map is { } m) start.arena = (g, m);
        if (r.ReadBoolean())
        {
            int perGroup = r.ReadInt32(), groupCount = r.ReadInt32(), groupAt = r.ReadInt32(), mapAt = r.ReadInt32(), last = r.ReadInt32();
            // Bounded before the arrays are allocated, so a damaged count cannot ask for a huge
            // one.
            int n = Bounded(r.ReadInt32(), 256);
            var groups = new int[n];
            var maps = new int[n][];
            for (int i = 0; i < n; i++)
            {
                groups[i] = r.ReadInt32();
                maps[i] = new int[Bounded(r.ReadInt32(), 256)];
                for (int k = 0; k < maps[i].Length; k++) maps[i][k] = r.ReadInt32();
            }
            start.rotation = new MixMapState(perGroup, groupCount, groupAt, mapAt, last, groups, maps);
        }
        // A NaN or infinite clock can be read without error, so it is refused here by hand.
        if (!double.IsFinite(start.clock.time) || !double.IsFinite(start.clock.fixedTime) || !double.IsFinite(start.clock.accumulator)
            || !double.IsFinite(start.clock.realtime))
            throw new InvalidDataException("game clock");
        return start;
    }

    /// <summary>
    /// Returns a count from 0 to the given most, both included, and throws otherwise: with 64, a
    /// count of 64 passes while 65 and -1 throw. ReplayFile.Read turns the exception into a
    /// refusal.
    /// </summary>
    private static int Bounded(int n, int most) => n >= 0 && n <= most ? n : throw new InvalidDataException($"count {n}");

    /// <summary>
    /// Takes five bytes either way, a flag and a number; null is written as false and 0, so a real
    /// 0 differs only by its flag.
    /// </summary>
    private static void WriteInt(BinaryWriter w, int? v)
    {
        w.Write(v.HasValue);
        w.Write(v ?? 0);
    }

    /// <summary>
    /// Reads the number even when the flag is false, or the next field would start four bytes
    /// early.
    /// </summary>
    private static int? ReadInt(BinaryReader r)
    {
        bool has = r.ReadBoolean();
        int v = r.ReadInt32();
        return has ? v : null;
    }
}
