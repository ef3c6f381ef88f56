using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// MovePosition / MoveRotation: the velocity that reaches the target in one step, on a body made heavy
    /// for that step (a soft move keeps the real mass); the old velocity and mass come back after the step.
    /// A dynamic body travels at most a step's limit towards a far target; a kinematic one jumps there. Moves of a
    /// static body are dropped.
    /// </summary>
    private void PrepareMoves(float dt)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            var rb = moves[i];
            var b = rb.body;
            // A static body stays where it is put: the simulation never moves it.
            if (b == null || !rb.listed || b.BodyType == BodyType.Static)
            {
                ClearMove(rb);
                moves.RemoveAt(i--);
                continue;
            }
            var position = rb.movePosition ? rb.moveTarget : b.Position;
            float angle = rb.moveRotation ? MathHelper.ToRadians(rb.moveAngle) : b.Rotation;
            bool dynamic = b.BodyType == BodyType.Dynamic;
            if (dynamic) WithinOneStep(b, ref position, ref angle);
            float damp = 1f - dt * b.LinearDamping, dampAngular = 1f - dt * b.AngularDamping;
            bool far = Vector2.DistanceSquared(position, b.Position) > 0.8f * Settings.MaxTranslationSquared
                       || MathF.Abs(angle - b.Rotation) > 0.8f * Settings.MaxRotation;
            if (far || damp <= 0.01f || dampAngular <= 0.01f)
            {
                // Too far for a kinematic body (or too damped for any) to travel in one step: jump there.
                b.SetTransformIgnoreContacts(ref position, angle);
                b.Awake = true;
                ClearMove(rb);
                moves.RemoveAt(i--);
                continue;
            }

            rb.savedVelocity = b.LinearVelocity;
            rb.savedAngularVelocity = b.AngularVelocity;
            var localCenter = b.LocalCenter;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            var targetCenter = position + PhysicsMath.Rotate(localCenter, cos, sin);
            bool soft = dynamic && rb.softMoves;
            if (rb.movePosition)
            {
                var v = (targetCenter - b.WorldCenter) / dt;
                rb.moveVelocity = v;
                if (soft) v = v / damp + rb.savedVelocity;
                else if (dynamic) v = v / damp - (b.IgnoreGravity ? Vector2.Zero : world.Gravity * dt);
                b.LinearVelocity = v;
            }
            if (rb.moveRotation)
            {
                float w = (angle - b.Rotation) / dt;
                b.AngularVelocity = dynamic ? w / dampAngular : w;
            }
            rb.madeHeavy = dynamic && MakeHeavy(b, rb.moveWeight, rb.movePosition && !soft, rb.moveRotation && !b.FixedRotation);
            b.Awake = true;
        }
    }

    /// <summary>
    /// A dynamic body whose target is further than one step can carry it goes as far as it can this step, so its joints
    /// hold and it sweeps through what lies between; the caller's next move takes it on.
    /// </summary>
    private static void WithinOneStep(Body b, ref Vector2 position, ref float angle)
    {
        const float reach = 0.85f * Settings.MaxTranslation, turn = 0.75f * Settings.MaxRotation;
        var d = position - b.Position;
        float length = d.Length();
        if (length > reach) position = b.Position + d * (reach / length);
        float da = angle - b.Rotation;
        if (MathF.Abs(da) > turn) angle = b.Rotation + MathF.CopySign(turn, da);
    }

    /// <summary>
    /// For its move step a body weighs <paramref name="factor"/> times more, so joints and contacts barely slow it:
    /// it drags what hangs on it as a kinematic body would, yet still meets static geometry.
    /// </summary>
    /// <returns>Whether the mass or the inertia changed.</returns>
    private static bool MakeHeavy(Body b, float factor, bool linear, bool angular)
    {
        float lc2 = b.LocalCenter.LengthSquared();
        float central = b.Inertia - b.Mass * lc2;
        if (linear) b.Mass *= factor;
        bool turned = angular && central > 0f;
        if (turned) b.Inertia = central * factor + b.Mass * lc2;
        return linear || turned;
    }

    private void FinishMoves(float dt)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            var rb = moves[i];
            var b = rb.body;
            if (b != null)
            {
                if (rb.movePosition && rb.softMoves && b.BodyType == BodyType.Dynamic) KeepOwnMotion(rb, b, dt);
                else if (rb.movePosition) b.LinearVelocity = rb.savedVelocity;
                if (rb.moveRotation) b.AngularVelocity = rb.savedAngularVelocity;
                // A soft move left the mass alone: nothing to give back.
                if (rb.madeHeavy && b.BodyType == BodyType.Dynamic) rb.ApplyMass();
            }
            ClearMove(rb);
        }
        moves.Clear();
    }

    /// <summary>
    /// After a soft move the body keeps its own motion: what its old velocity and gravity would give, cut back by
    /// whatever contacts and joints took away during the step (per axis, never turned round).
    /// </summary>
    private void KeepOwnMotion(Rigidbody2D rb, Body b, float dt)
    {
        float mass = rb.mass > 0f ? rb.mass : 1f;
        var own = rb.savedVelocity + (b.IgnoreGravity ? Vector2.Zero : world.Gravity * dt) + rb.TakeStepForce(stepIndex) * (dt / mass);
        var left = b.LinearVelocity - rb.moveVelocity;
        b.LinearVelocity = new Vector2(Nearer0(own.X, left.X), Nearer0(own.Y, left.Y));
    }

    /// <summary>Of two values of one sign, the one nearer zero; zero when their signs differ.</summary>
    private static float Nearer0(float a, float b) => a * b <= 0f ? 0f : MathF.Abs(a) < MathF.Abs(b) ? a : b;

    private static void ClearMove(Rigidbody2D rb)
    {
        rb.moveQueued = false;
        rb.movePosition = false;
        rb.moveRotation = false;
        rb.madeHeavy = false;
    }
}
