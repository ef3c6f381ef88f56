using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>What differs between fighter templates: name, tag, colour, side and size (1: the fighters' own).</summary>
public sealed record FighterProfile(string name, string tag, Color colour, bool player1, bool minion = false, bool boss = false,
    float size = 1f);
