using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A weapon under a fighter's weapon holder. It hurts and pushes the fighter whose body part it strikes, recoils
/// from a weapon it clashes with and runs the skill cycle: ready, triggered, recharging for <see cref="CountdownTime"/>.
/// Its damage returns to the template value whenever it is taken out, so a bonus given before that is lost.
/// </summary>
public class Weapon : Behaviour, ICollisionReceiver
{
    public const string BodyTag = PlayerController.BodyTag, WeaponTag = "Weapon";
    public const float BodyPushFactor = 8f, ClashPushFactor = 12f;

    public float Dame;
    private float basicDame;
    public float CountdownTime;
    public bool isHasActiveSkill;
    public float powerWeapon = 1000f;
    public Rigidbody2D? rg;
    protected bool isSkillReady = true;
    public PlayerController? playerController;
    private float currentTime;
    public AudioClip? skillSound;
    public Vector3 baseRotation;

    /// <summary>Raised with false when the skill is used and with true when it is ready again.</summary>
    public event Action<bool>? IsSkillReady;

    /// <summary>Raised when one of this weapon's hits is accepted by the struck fighter.</summary>
    protected event Action? IsDamed;

    private Action? raiseDamed;
    private Action? checkActiveSkill;
    private DynamicJoystick? subscribedJoy;

    public bool skillReady => isSkillReady;

    protected sealed override void Awake()
    {
        baseRotation = transform.eulerAngles;
        basicDame = Dame;
        raiseDamed = RaiseDamed;
        checkActiveSkill = CheckActiveSkill;
    }

    protected override void OnEnable()
    {
        if (SubscribesToJoystick(out var joy))
        {
            joy.ActiveSkill += checkActiveSkill;
            subscribedJoy = joy;
        }
        Dame = basicDame;
    }

    protected override void OnDisable()
    {
        if (subscribedJoy != null) subscribedJoy.ActiveSkill -= checkActiveSkill;
        subscribedJoy = null;
        StopSkill();
    }

    /// <summary>
    /// Ends the running skill: stops what it keeps going (volleys, rains, hauls, flames, rings) and undoes what it
    /// changed, so that the weapon starts clean. Runs when the weapon is put away and when its fighter dies.
    /// </summary>
    protected virtual void StopSkill() { }

    /// <summary>The fighter died: its running skill ends with it, and it starts none until it lives again.</summary>
    public void OwnerDied() => StopSkill();

    private bool SubscribesToJoystick(out DynamicJoystick joy)
    {
        joy = null!;
        var owner = playerController;
        if (!isHasActiveSkill || owner == null || owner.isDemo || owner.handJoy == null) return false;
        joy = owner.handJoy;
        return true;
    }

    protected override void Update()
    {
        var owner = playerController;
        if (owner == null) return;
        // Computer-steered fighters (player 1 too, once autoplay takes it over) use the skill the moment it is ready.
        if (!owner.isPlayer && owner.isAlive) CheckActiveSkill();
        if (!isSkillReady && owner.isAlive && currentTime < Time.time)
        {
            isSkillReady = true;
            IsSkillReady?.Invoke(true);
        }
    }

    /// <summary>The skill trigger: the owner's hand joystick is let go, or a computer fighter's frame.</summary>
    private void CheckActiveSkill()
    {
        if (!isSkillReady || !isHasActiveSkill || !gameObject.activeInHierarchy) return;
        if (playerController is { isAlive: false }) return;
        var aim = playerController?.playerDirection?.direction ?? Vector2.Zero;
        if (aim == Vector2.Zero) return;
        ActiveSkill();
    }

    protected virtual void ActiveSkill()
    {
        IsSkillReady?.Invoke(false);
        isSkillReady = false;
        currentTime = Time.time + CountdownTime;
        if (playerController is { isPlayer: true } && FightMode.current.paysPlayer1)
            AchievementController.instance?.OnAddAchievement(QuestType.Use_skill, 1);
        if (playerController is { isDemo: false } owner && owner.CompareTag(PlayerController.Player1Tag)) FightResults.current.Player1Skill();
    }

    public virtual void OnCollisionEnter2D(Collision2D collision)
    {
        var owner = playerController;
        if (owner == null || !owner.isAlive || collision.contactCount == 0) return;
        var point = collision.GetContact(0).point;
        var from = new Vector2(transform.position.X, transform.position.Y);
        var d = PlayerDirection.Normalized(point - from);
        var other = collision.collider;
        bool byPlayer1 = owner.CompareTag(PlayerController.Player1Tag);

        if (other.CompareTag(BodyTag))
        {
            var struck = Body.Of(other);
            if (struck == null) return;
            struck.OnGetDame(Dame, point, true, raiseDamed, byPlayer1);
            struck._playerController?.corpRigid?.AddForce(d * powerWeapon * BodyPushFactor);
            if (byPlayer1) FightSceneController.Instance?.ShakeCam();
        }
        else if (other.CompareTag(WeaponTag))
        {
            if (byPlayer1)
            {
                FightSceneController.Instance?.ShakeCam();
                owner.ShowEffect(point, owner.hitWeaponSound);
            }
            else owner.ShowEffect(point, null);
            rg?.AddForce(d * powerWeapon * ClashPushFactor);
        }
    }

    public void BonusDame(float bonus) => Dame *= bonus;

    /// <summary>The callback a struck fighter raises when it accepts this weapon's hit.</summary>
    protected void RaiseDamed() => IsDamed?.Invoke();

    protected void RaiseSkillReady(bool ready) => IsSkillReady?.Invoke(ready);
}
