using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A lance held by a hinge whose anchor slides along the shaft. The skill raises the damage and jabs the lance back
/// and forth; the fifth arrival at the rear ends it and puts damage and anchor back. Hits during the skill throw sparks.
/// </summary>
public sealed class WeaponLance : Weapon
{
    public const int ThrustsPerSkill = 5;
    /// <summary>Degrees off its rest angle that the lance is left alone at.</summary>
    public const float RestTolerance = 0.5f;

    public float bonusDameSkill;
    public HingeJoint2D? _hingeJoint2D;
    /// <summary>Half the stroke in world units: the stroke runs from −deltaAnchorY to +deltaAnchorY.</summary>
    public float deltaAnchorY;
    public float speed;
    public ParticleEffect[] listParticle = [];
    /// <summary>Optional streak on the point, shown while the lance thrusts.</summary>
    public ParticleEffect? effectThrust;
    public float baseAnchorY;
    public bool isLanceUp;
    public bool isActiveSkill;
    public int currentSkill;

    // The anchor slides along the shaft, the lance's local y (grip to point is +y). The stroke is counted as the
    // point's reach, the negated anchor y: holding the lance nearer its butt puts the point further forward.
    private float stroke
    {
        get => -_hingeJoint2D!.anchor.Y;
        set => _hingeJoint2D!.anchor = new Vector2(_hingeJoint2D.anchor.X, -value);
    }

    protected override void Start()
    {
        base.Start();
        if (_hingeJoint2D == null)
        {
            Debug.LogWarning($"Lance '{name}' has no hinge to thrust with; its skill only raises the damage.");
            return;
        }
        baseAnchorY = _hingeJoint2D.anchor.Y;
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        isActiveSkill = true;
        currentSkill = 0;
        Dame *= bonusDameSkill;
        effectThrust?.Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Run(HoldAtRest());
    }

    // The hinge's limits hold the angle only at the velocity level and win back at most a few degrees a step, so a
    // fast swing would leave the long shaft trailing the hand; after every physics step it is put back at rest.
    private IEnumerator HoldAtRest()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var hand = _hingeJoint2D?.connectedBody;
            if (rg == null || hand == null) continue;
            float error = _hingeJoint2D!.jointAngle;
            if (MathF.Abs(error) < RestTolerance) continue;
            rg.rotation -= error;
            rg.angularVelocity = hand.angularVelocity;
        }
    }

    protected override void FixedUpdate()
    {
        if (!isActiveSkill) return;
        if (_hingeJoint2D == null)
        {
            EndSkill();
            return;
        }
        float a = stroke, step = Time.fixedDeltaTime * speed;
        if (isLanceUp)
        {
            if (a > deltaAnchorY) isLanceUp = false;
            else stroke = a + step;
            return;
        }
        if (a < -deltaAnchorY)
        {
            SoundController.Instance?.PlayEffectSound(skillSound);
            isLanceUp = true;
            if (++currentSkill >= ThrustsPerSkill) EndSkill();
        }
        else stroke = a - step;
    }

    /// <summary>Damage and anchor back to rest.</summary>
    private void EndSkill()
    {
        isActiveSkill = false;
        Dame /= bonusDameSkill;
        if (_hingeJoint2D != null) _hingeJoint2D.anchor = new Vector2(_hingeJoint2D.anchor.X, baseAnchorY);
        effectThrust?.Stop();
    }

    // Put away (or its fighter dead) in mid-thrust: undo the skill so that the lance comes back at rest, as a new one.
    protected override void StopSkill()
    {
        if (isActiveSkill) EndSkill();
        isLanceUp = false;
        currentSkill = 0;
    }

    // The hold at rest as well: taken out again, the lance starts a new one.
    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (!isActiveSkill || collision.contactCount == 0 || playerController is not { isAlive: true }) return;
        if (!collision.collider.CompareTag(BodyTag)) return;
        var spark = GetParticale();
        if (spark == null) return;
        spark.transform.position = new Vector3(collision.GetContact(0).point, 0f);
        spark.gameObject.SetActive(true);
        spark.Play();
    }

    /// <summary>The first spark that is not showing, or null when all are busy.</summary>
    public ParticleEffect? GetParticale()
    {
        foreach (var p in listParticle)
            if (p != null && !p.gameObject.activeInHierarchy) return p;
        return null;
    }
}
