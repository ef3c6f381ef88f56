using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A weapon under a fighter's weapon holder. It keeps its damage, which every damage bonus multiplies and which
/// returns to the template value whenever the weapon is taken out, its skill's cooldown and readiness, and its
/// rotation at creation. It does nothing on contact.
/// </summary>
public class Weapon : Behaviour
{
    public float Dame;
    private float basicDame;
    public float CountdownTime;
    public bool isHasActiveSkill;
    public float powerWeapon = 1000f;
    public Rigidbody2D? rg;
    protected bool isSkillReady = true;
    public PlayerController? playerController;
    public AudioClip? skillSound;
    public Vector3 baseRotation;

    /// <summary>Raised with false when the skill is used and with true when it is ready again.</summary>
    public event Action<bool>? IsSkillReady;

    /// <summary>Raised when one of this weapon's hits is accepted by the struck fighter.</summary>
    protected event Action? IsDamed;

    public bool skillReady => isSkillReady;

    protected override void Awake()
    {
        baseRotation = transform.eulerAngles;
        basicDame = Dame;
    }

    protected override void OnEnable() => Dame = basicDame;

    public void BonusDame(float bonus) => Dame *= bonus;

    /// <summary>The callback a struck fighter raises when it accepts this weapon's hit.</summary>
    protected void RaiseDamed() => IsDamed?.Invoke();

    protected void RaiseSkillReady(bool ready) => IsSkillReady?.Invoke(ready);
}
