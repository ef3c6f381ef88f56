using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.UI;

/// <summary>
/// A named sheet of sprites of the sprite library, addressed by index or by name (pictures of one arena group, the
/// hats, the weapon icons). Entries are sprite names as <see cref="UIImage.sprite"/> takes them; a lookup that misses
/// logs a warning and gives null.
/// </summary>
public sealed class UISpriteAtlas
{
    private readonly List<string> sprites;

    public UISpriteAtlas(string name, IEnumerable<string> spriteNames)
    {
        this.name = string.IsNullOrEmpty(name) ? "atlas" : name;
        sprites = spriteNames.Where(s => !string.IsNullOrEmpty(s)).ToList();
    }

    /// <summary>The library's sprites whose names start with <paramref name="prefix"/>, in the order they were defined.</summary>
    public static UISpriteAtlas FromLibrary(string name, SpriteLibrary library, string prefix) =>
        new(name, library.names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)));

    public string name { get; }
    public int count => sprites.Count;
    public IReadOnlyList<string> spriteNames => sprites;

    public bool Contains(string spriteName) => spriteName != null && sprites.Contains(spriteName);

    public int IndexOf(string spriteName) => spriteName == null ? -1 : sprites.IndexOf(spriteName);

    /// <summary>The sprite at <paramref name="index"/>, or null (with a warning) outside 0..count-1.</summary>
    public string? GetSprite(int index)
    {
        if (index >= 0 && index < sprites.Count) return sprites[index];
        Warn($"atlas '{name}' has no sprite {index} (it holds {sprites.Count}).");
        return null;
    }

    /// <summary>The sprite called <paramref name="spriteName"/> if this atlas holds it, else null (with a warning).</summary>
    public string? GetSprite(string spriteName)
    {
        if (Contains(spriteName)) return spriteName;
        Warn($"atlas '{name}' has no sprite '{spriteName}'.");
        return null;
    }

    /// <summary>Shows entry <paramref name="index"/> on an image; a miss leaves the image as it was.</summary>
    public bool Apply(UIImage image, int index)
    {
        var s = GetSprite(index);
        if (s == null || image == null) return false;
        image.sprite = s;
        return true;
    }

    public override string ToString() => $"atlas '{name}' ({sprites.Count} sprites)";

    private static void Warn(string message)
    {
        if (Runtime.HasCurrent) Runtime.Current.log.Warning(message);
    }
}
