/*
 * Turns a replay into JSON text and back. Write packs the fight's start and frames into a
 * compressed body, then puts it in the JSON with its digest and a readable header. Read goes the
 * other way in stages: kind, format, build, digest, and only then unpacking through
 * FightStart.Read and FrameTape.TryOpen. Each stage relies on the ones before it, and the problem
 * text is set as they pass, so a failure reports the reason that fits how far the file got.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Replays;

/// <summary>
/// A replay as a small text file: a header the player could read (format, game version and build, mode, outcome,
/// when) and the body, compressed and in base64, with its SHA-256. Reading refuses, saying why in plain words, a file
/// that is not a replay, is damaged, or comes from another version of the game.
/// </summary>
public static class ReplayFile
{
    public const string Kind = "ragdoll-arena replay";
    public const string NotAReplay = "This file is not a replay of Ragdoll Arena.";
    public const string Damaged = "This replay is damaged and cannot be played.";
    /// <summary>
    /// The limit on the unpacked body, 33,554,432 bytes; a small compressed body can expand to far
    /// more than its own size.
    /// </summary>
    private const int MaxBody = 32 * 1024 * 1024;

    public static string OtherVersion(string version, string build) =>
        $"This replay was recorded by another version of the game ({version}, build {build}); this is {ReplayBuild.Version} (build {ReplayBuild.Build}). It cannot be played.";

    public static string OtherFormat(int format) =>
        $"This replay is in format {format}, which this version of the game ({ReplayBuild.Version}) cannot read.";

    public static string Write(Replay replay)
    {
        byte[] body = Body(replay);
        using var text = new MemoryStream();
        // The JSON writer buffers, so its block must close before the text is taken from the
        // stream. The relaxed encoder leaves the base64 plus signs as they are instead of escaping
        // each one.
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("kind", Kind);
            json.WriteNumber("format", ReplayBuild.Format);
            json.WriteString("game", ReplayBuild.Version);
            json.WriteString("build", ReplayBuild.Build);
            json.WriteString("mode", replay.mode.ToString());
            json.WriteString("outcome", replay.outcome);
            json.WriteString("recorded", replay.recorded.ToString("o", CultureInfo.InvariantCulture));
            // Read needs this count to open the tape. The mode and seconds in the header are for
            // people only: Read takes the mode from the body and adds up the seconds from the
            // frames.
            json.WriteNumber("frames", replay.frames.frames);
            json.WriteNumber("seconds", Math.Round(replay.frames.gameSeconds, 2));
            // The digest covers the compressed bytes, so Read can compare it before unpacking
            // anything.
            json.WriteString("check", Convert.ToHexStringLower(SHA256.HashData(body)));
            json.WriteString("body", Convert.ToBase64String(body));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>The replay in <paramref name="text"/>, or null with the reason for the player.</summary>
    public static Replay? Read(string? text, out string problem)
    {
        // Holds the reason for whichever return or exception comes next; it is replaced as the
        // checks pass and is empty only on success.
        problem = NotAReplay;
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // The object test comes first because looking up a property on any other JSON value
            // throws.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String
                || kind.GetString() != Kind) return null;
            // The text has named itself a replay, so from here a missing or mistyped property
            // counts as damage.
            problem = Damaged;
            int format = root.GetProperty("format").GetInt32();
            // Compared before the other fields are read, since another format may not have them.
            if (format != ReplayBuild.Format)
            {
                problem = OtherFormat(format);
                return null;
            }
            string version = root.GetProperty("game").GetString() ?? "?", build = root.GetProperty("build").GetString() ?? "?";
            if (build != ReplayBuild.Build)
            {
                problem = OtherVersion(version, build);
                return null;
            }
            byte[] body = Convert.FromBase64String(root.GetProperty("body").GetString() ?? "");
            if (root.GetProperty("check").GetString() != Convert.ToHexStringLower(SHA256.HashData(body))) return null;
            var replay = FromBody(body, root.GetProperty("frames").GetInt32());
            if (replay == null) return null;
            replay.outcome = root.GetProperty("outcome").GetString() ?? "";
            // A date that does not parse leaves the default value and the replay still opens; the
            // round-trip style keeps a UTC time in UTC.
            if (DateTime.TryParse(root.GetProperty("recorded").GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when))
                replay.recorded = when;
            problem = "";
            return replay;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException
                                      or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException)
        {
            // Text that names itself a replay but does not read as one is a damaged replay.
            if (problem == NotAReplay && text.Contains(Kind, StringComparison.Ordinal)) problem = Damaged;
            return null;
        }
    }

    private static byte[] Body(Replay replay)
    {
        using var packed = new MemoryStream();
        // Deflate writes its last bytes when disposed, so the packed array is taken only after
        // this block.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8))
        {
            replay.start.Write(w);
            var frames = replay.frames.packed;
            w.Write(frames.Length);
            w.Write(frames);
        }
        return packed.ToArray();
    }

    /// <summary>
    /// Unpacks a body and builds the replay from it. Gives null when the body is too large, its
    /// frame length is off, or the tape does not hold exactly the header's number of frames;
    /// exceptions from the readers pass to Read, which catches them.
    /// </summary>
    private static Replay? FromBody(byte[] body, int frameCount)
    {
        using var raw = new MemoryStream();
        using (var inflate = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress))
        {
            var buffer = new byte[81920];
            int n;
            while ((n = inflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Tested before the chunk is added, so the buffer stops growing at the limit,
                // whatever the body expands to.
                if (raw.Length + n > MaxBody) return null;
                raw.Write(buffer, 0, n);
            }
        }
        raw.Position = 0;
        using var r = new BinaryReader(raw, Encoding.UTF8);
        var start = FightStart.Read(r);
        int length = r.ReadInt32();
        // The frames must fill the rest exactly: with 1,000 bytes unpacked and 200 already read,
        // only 800 is accepted. This also catches a start section that was read out of step.
        if (length < 0 || length != raw.Length - raw.Position) return null;
        return FrameTape.TryOpen(r.ReadBytes(length), frameCount, out var tape) ? new Replay { start = start, frames = tape } : null;
    }
}
