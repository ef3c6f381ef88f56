using System.Text.Json;
using System.Text.Json.Serialization;

namespace RagdollArena.Game.Core;

/// <summary>Top-level JSON arrays as the object <c>{"Items":[...]}</c>, and the compact form of the save files.</summary>
public static class JsonHelper
{
    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = false };

    /// <summary>Reading a save file: its one member must be there, not null, and nothing else may be.</summary>
    internal static readonly JsonSerializerOptions SaveFileReading = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public sealed class Wrapper<T>
    {
        public T[] Items = Array.Empty<T>();
    }

    public static T[] FromJson<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(json, Options)?.Items ?? Array.Empty<T>();

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T> { Items = array }, Options);
}
