using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>One hat: its place in the hat holder (hat child <see cref="index"/>), name, whether a new player owns it, and its picture.</summary>
public sealed record HatCatalogEntry(int index, string name, bool owned, Func<ShapeSet> draw)
{
    public string sprite => $"hat_{index}";
}
