using System.Globalization;
using System.Text.Json;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Game.Services;

/// <summary>
/// The desktop's remote configuration: an optional JSON object of whole seconds in the data folder, such as
/// <c>{"game_time_show_ad": 90, "pre_game_time_show_ad": 120}</c>. Safe to read off the main thread.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";
    public const string GameTimeShowAd = "game_time_show_ad", PreGameTimeShowAd = "pre_game_time_show_ad";

    /// <summary>
    /// The file's values: whole numbers of at least 0, written as numbers or strings; anything else is skipped with a
    /// reason. Throws <see cref="FileNotFoundException"/> when there is no file and <see cref="InvalidDataException"/>
    /// or an IO error when it cannot be used as a whole.
    /// </summary>
    public static RemoteValues Read(string path)
    {
        string text = AtomicFile.ReadAllText(path) ?? throw new FileNotFoundException($"there is no {FileName} in the data folder", path);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{FileName} holds a {doc.RootElement.ValueKind}, not an object");
            var result = new RemoteValues();
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (TryWholeSeconds(entry.Value, out long value)) result.values[entry.Name] = value;
                else result.skipped.Add($"{entry.Name} ({entry.Value.GetRawText()} is not a whole number of seconds)");
            }
            return result;
        }
        // A string with a lone surrogate parses, then throws when it is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{FileName} cannot be read: {e.Message}", e);
        }
    }

    private static bool TryWholeSeconds(JsonElement element, out long value)
    {
        value = 0;
        bool read = element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetInt64(out value),
            JsonValueKind.String => long.TryParse(element.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
        return read && value >= 0;
    }
}
