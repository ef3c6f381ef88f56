using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>What a spell ball looks like: its name, its orb's picture, and its crackle and hit sparks per unit of its radius.</summary>
public sealed record BallLook(string name, string orb, ParticleDef crackle, ParticleDef hit)
{
    /// <summary>The electric sword's ball: a blue orb crackling with sparks.</summary>
    public static readonly BallLook Electric = new("ElectricBall", SpellArt.Orb, SpellEffects.Crackle, SpellEffects.BallHit);
}
