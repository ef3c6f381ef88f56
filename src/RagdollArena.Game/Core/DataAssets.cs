using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Core;

/// <summary>Content list of booleans (the shop's default unlock lists).</summary>
public sealed class ListBool
{
    public List<bool> listBool = new();
}

/// <summary>Content list of colours (the colour choices).</summary>
public sealed class ListColor
{
    public List<Color> listColor = new();
}

/// <summary>Content list of sprite names (map and weapon pictures).</summary>
public sealed class ListSprite
{
    public List<string> listSprite = new();
}

/// <summary>Content list of strings (map and weapon names).</summary>
public sealed class ListString
{
    public List<string> listString = new();
}
