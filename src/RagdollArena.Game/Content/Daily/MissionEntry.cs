using RagdollArena.Engine;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// One daily mission row: its id in "Mission.txt", its kind (added to the row), its text, the progress shown before
/// (<paramref name="start"/>) and once done (<paramref name="target"/>) with the fixed part after it
/// (<paramref name="of"/>, "/5" say), and what it pays.
/// </summary>
public sealed record MissionEntry(int id, Func<GameObject, Mission> kind, string text, string start, string target, string of,
    bool gold, int price)
{
    public static MissionEntry Of<T>(int id, string text, string start, string target, string of, bool gold, int price)
        where T : Mission, new() => new(id, go => go.AddComponent<T>(), text, start, target, of, gold, price);
}
