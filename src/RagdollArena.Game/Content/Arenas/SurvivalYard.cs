using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Content.Arenas;

/// <summary>The survival arena, built inactive: its first child is the one spawn point, then a floor and two walls.</summary>
public static class SurvivalYard
{
    public const float HalfWidth = 60f, Height = 60f;

    public static GameObject Build()
    {
        var root = new GameObject("SurvivalMap");
        root.SetActive(false);
        ArenaParts.SpawnPoint(root.transform, 0, new Vector2(0f, StoneYard.SpawnHeight));
        ArenaParts.Block(root.transform, "Floor", new Vector2(0f, -3f), new Vector2(HalfWidth * 2f + 8f, 6f), "ground");
        ArenaParts.Block(root.transform, "WallLeft", new Vector2(-HalfWidth - 2f, Height / 2f), new Vector2(4f, Height), "wall");
        ArenaParts.Block(root.transform, "WallRight", new Vector2(HalfWidth + 2f, Height / 2f), new Vector2(4f, Height), "wall");
        return root;
    }
}
