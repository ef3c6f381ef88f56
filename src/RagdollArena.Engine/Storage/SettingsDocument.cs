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

    /// <summary>
    /// Parses a settings file. Throws <see cref="JsonException"/> or <see cref="FormatException"/> when nothing can
    /// be used (not JSON, not an object). A bad value or section is skipped and named in <paramref name="problems"/>
    /// with <paramref name="lostValues"/> set; so is a section name, key or string that is not valid text (a byte
    /// that is not UTF-8, an escaped lone surrogate). A key met twice is named too, and the later value is kept.
    /// </summary>
    public static SettingsDocument Parse(ReadOnlyMemory<byte> json, List<string> problems, out bool lostValues)
    {
        lostValues = false;
        var doc = new SettingsDocument();
        var sectionOf = new Dictionary<string, string>(StringComparer.Ordinal);
        using var parsed = JsonDocument.Parse(json);
        var root = parsed.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            string? name = NameOf(section);
            string? bad = name switch
            {
                null => "a section name is not valid text",
                not ("ints" or "floats" or "strings") => $"unknown section \"{name}\"",
                _ when section.Value.ValueKind != JsonValueKind.Object => $"section \"{name}\" is not an object",
                _ => null,
            };
            if (bad != null)
            {
                problems.Add(bad);
                lostValues = true;
                continue;
            }
            foreach (var p in section.Value.EnumerateObject())
            {
                string? key = NameOf(p);
                bad = key == null ? $"a key in \"{name}\" is not valid text" : doc.Add(name!, key, p.Value);
                if (bad != null)
                {
                    problems.Add(bad);
                    lostValues = true;
                    continue;
                }
                if (sectionOf.TryGetValue(key!, out string? earlier))
                    problems.Add(earlier == name
                        ? $"key \"{key}\" appears twice in \"{earlier}\"; the later value is used"
                        : $"key \"{key}\" is in both \"{earlier}\" and \"{name}\"; the \"{name}\" value is used");
                sectionOf[key!] = name!;
            }
        }
        return doc;
    }

    /// <summary>The property's name, or null when it is not valid text.</summary>
    private static string? NameOf(JsonProperty p)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Stores one value, replacing the key in any section; why not when the value has the wrong type.</summary>
    private string? Add(string section, string key, JsonElement v)
    {
        switch (section)
        {
            case "ints":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return $"int \"{key}\" is not a 32-bit integer";
                Remove(key);
                ints[key] = i;
                return null;
            case "floats":
                if (!TryReadFloat(v, out float f)) return $"float \"{key}\" is not a number";
                Remove(key);
                floats[key] = f;
                return null;
            default:
                if (v.ValueKind != JsonValueKind.String) return $"string \"{key}\" is not a string";
                string? text = TextOf(v);
                if (text == null) return $"string \"{key}\" is not valid text";
                Remove(key);
                strings[key] = text;
                return null;
        }
    }

    private static string? TextOf(JsonElement v)
    {
        try
        {
            return v.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool TryReadFloat(JsonElement v, out float f)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out f) && float.IsFinite(f)) return true;
        f = v.ValueKind != JsonValueKind.String ? 0f : TextOf(v) switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return v.ValueKind == JsonValueKind.String && !float.IsFinite(f);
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
