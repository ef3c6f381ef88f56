using System.Globalization;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Fights;

/// <summary>How far the fighters' body parts went: a part outside the arena went through a floor or a wall.</summary>
public sealed class PartBounds
{
    private float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;

    public void Track()
    {
        var scene = FightSceneController.Instance;
        if (scene == null) return;
        foreach (var p in scene.listPlayers)
        {
            if (p.isDestroyed) continue;
            foreach (var rb in p.listRg)
            {
                var v = rb.position;
                minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
                minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
            }
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"part centres: x {minX:F1}..{maxX:F1} y {minY:F1}..{maxY:F1}");
}
