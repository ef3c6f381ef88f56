using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The settings file's contents: <c>{"ints":{..},"floats":{..},"strings":{..}}</c>, each key in one section only.
/// Floats are written in their shortest round-trip form; NaN and the infinities as the strings "NaN",
/// "Infinity" and "-Infinity".
/// </summary>
internal sealed class SettingsDocument
{
    public readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public bool IsEmpty => ints.Count == 0 && floats.Count == 0 && strings.Count == 0;

    /// <summary>Removes the key from every section; true if it was there.</summary>
    public bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    public void Clear()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    /// <summary>Parses a settings file; throws <see cref="FormatException"/> or <see cref="JsonException"/> on a bad file.</summary>
    public static SettingsDocument Parse(string json)
    {
        var doc = new SettingsDocument();
        using var parsed = JsonDocument.Parse(json);
        var root = parsed.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"section \"{section.Name}\" is not an object");
            switch (section.Name)
            {
                case "ints":
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int i))
                            throw new FormatException($"int \"{p.Name}\" is not a 32-bit integer");
                        doc.Remove(p.Name);
                        doc.ints[p.Name] = i;
                    }
                    break;
                case "floats":
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        doc.Remove(p.Name);
                        doc.floats[p.Name] = ReadFloat(p);
                    }
                    break;
                case "strings":
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.String)
                            throw new FormatException($"string \"{p.Name}\" is not a string");
                        doc.Remove(p.Name);
                        doc.strings[p.Name] = p.Value.GetString()!;
                    }
                    break;
                default:
                    throw new FormatException($"unknown section \"{section.Name}\"");
            }
        }
        return doc;
    }

    private static float ReadFloat(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        if (p.Value.ValueKind == JsonValueKind.String)
        {
            switch (p.Value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw new FormatException($"float \"{p.Name}\" is not a number");
    }

    private Utf8JsonWriter? writer;
    private string[] sortedInts = [], sortedFloats = [], sortedStrings = [];

    /// <summary>Appends the file's text to <paramref name="output"/>; with the keys unchanged since the last call it allocates nothing.</summary>
    public void WriteJson(IBufferWriter<byte> output)
    {
        var w = writer ??= new Utf8JsonWriter(output, WriterOptions);
        w.Reset(output);
        w.WriteStartObject();
        w.WriteStartObject("ints");
        foreach (var key in Sorted(ints, ref sortedInts)) w.WriteNumber(key, ints[key]);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var key in Sorted(floats, ref sortedFloats))
        {
            float f = floats[key];
            if (float.IsFinite(f)) w.WriteNumber(key, f);
            else w.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
        }
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var key in Sorted(strings, ref sortedStrings)) w.WriteString(key, strings[key]);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>The section's keys in ordinal order, sorted again only when the key set changed.</summary>
    private static string[] Sorted<T>(Dictionary<string, T> section, ref string[] cache)
    {
        if (cache.Length == section.Count && AllIn(cache, section)) return cache;
        var array = section.Keys.ToArray();
        Array.Sort(array, StringComparer.Ordinal);
        return cache = array;
    }

    private static bool AllIn<T>(string[] keys, Dictionary<string, T> section)
    {
        foreach (var key in keys)
            if (!section.ContainsKey(key)) return false;
        return true;
    }

    /// <summary>False for text JSON cannot carry unchanged (an unpaired surrogate).</summary>
    public static bool IsValidText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }
}
