using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>A leg of a fighter and its stride settings; the leg hangs from its hip and is not swung.</summary>
public sealed class Jambe : Behaviour
{
    public GameObject? jambe2;
    public Rigidbody2D? rb;
    public float direction = 1f;
    public int state = 1;
    public GameObject? DirectionBras;
    public float revSpeed;
    public bool droitier;
    public GameObject? pied;
    public Vector2 WeaponMoove;
}
