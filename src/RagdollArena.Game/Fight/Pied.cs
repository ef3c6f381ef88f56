using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>A foot of a fighter and its landing lift settings; it only rests on the ground.</summary>
public sealed class Pied : Behaviour
{
    public Rigidbody2D? rg;
    public Vector2 jump;
    public float puissanceJump;
    public PlayerDirection? direction;
}
