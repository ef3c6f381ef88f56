using System.Globalization;
using RagdollArena.Engine;

namespace RagdollArena.Game.Replays;

/// <summary>
/// The replays of the last fights in the data folder, "replay-N.txt" with N counting up through the stored
/// <see cref="CountKey"/>; the newest <see cref="Kept"/> are kept. Written whole and atomically by the save files.
/// </summary>
public static class ReplayStore
{
    public const string CountKey = "ReplayCount";
    public const int Kept = 5;

    public static string NameOf(int n) => "replay-" + n.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>Writes the replay as the newest and lets the oldest beyond <see cref="Kept"/> go; false when it could not be written.</summary>
    public static bool Save(Replay replay)
    {
        var files = Runtime.Current.dataFiles();
        string text = ReplayFile.Write(replay);
        // A file the save files would refuse to read back is not written.
        if (text.Length > Engine.Storage.AtomicFile.MaxReadBytes)
        {
            Debug.LogWarning($"replay: {text.Length} bytes is too long to keep; it plays from memory only");
            return false;
        }
        int n = Math.Max(0, Prefs.GetInt(CountKey)) + 1;
        if (n == int.MaxValue) n = 1;
        bool written = files.WriteText(NameOf(n), text);
        Prefs.SetInt(CountKey, n);
        string old = NameOf(n - Kept);
        if (n > Kept && files.Exists(old)) files.Delete(old);
        return written;
    }

    /// <summary>The text of the newest replay, or null when there is none.</summary>
    public static string? LatestText()
    {
        int n = Prefs.GetInt(CountKey);
        return n > 0 ? Runtime.Current.dataFiles().ReadText(NameOf(n)) : null;
    }
}
