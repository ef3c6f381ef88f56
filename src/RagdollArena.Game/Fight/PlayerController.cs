using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A fighter: a ragdoll, a health bar, one active weapon among its weapon slots, its steering and its statuses.
/// It is the single entry point for damage; it decides death, goes limp, pays kill and assist gold and tells the
/// fight or the survival run. Without a fight scene controller it is a demonstration fighter that never loses health.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public const string Player1Tag = "Player1", Player2Tag = "Player2", BodyTag = "Body";

    public string enemyTag = "";
    public DynamicJoystick? handJoy, moveJoy;
    public DynamicJoystick? rightJoystick, leftJoystick;
    public float heathPoint;
    public UISlider? heathBar;
    public PlayerDirection? playerDirection;
    public GameObject? body;
    public GameObject? currentWeapon;
    public Transform? weaponParent;
    public ListBoolJson listUnlockWeapon = new();
    public List<int> listWeaponIndexCanUse = new();
    public bool isCanTakeDame = true;
    public bool isPlayer = true;
    public GameObject? enemy;
    public List<Rigidbody2D> listRg = new();
    public Rigidbody2D? corpRigid;
    public Rigidbody2D[] _listWeaponRg = [];
    public Collider2D[] _listColliderBody = [];
    private int[] _bodyLayers = [];
    public SpriteRenderer[] _listSprite = [];
    public Pied[] legs = [];
    public Jambe[] things = [];
    public Equilibre[] bodys = [];
    public bool isMinion, isBoss;
    public bool isAlive = true;
    public AudioClip? hitBodySound, hitWeaponSound;
    public ParticleEffect[] effectHits = [];
    public bool isDemo;
    public ParticleEffect? stunEffect;
    public bool takeDameFromPlayer;
    public bool killByPlayer;
    public int dameTakenFromPlayer;

    private LevelInfo? levelInfo;

    /// <summary>Steered by a person: player 1, or player 2 when two people play (never a demonstration fighter).</summary>
    public bool isHumanFighter => !isDemo && !isMinion && (CompareTag(Player1Tag) || (CompareTag(Player2Tag) && FightMode.current.people > 1));

    protected override void Awake()
    {
        var scene = FightSceneController.Instance;
        if (scene == null) isDemo = true;
        else if (!isDemo)
        {
            levelInfo = LevelInfo.Instance;
            if (levelInfo != null) levelInfo.OnLevelUp += AddAIHpWhenLevelUp;
        }

        if (isMinion)
        {
            if (weaponParent != null && weaponParent.childCount > 0) currentWeapon = weaponParent.GetChild(0).gameObject;
            enemyTag = Player1Tag;
            enemy = GameObject.FindWithTag(enemyTag);
        }
        else
        {
            if (!isDemo && scene != null)
            {
                rightJoystick = scene.rightJoy;
                leftJoystick = scene.leftJoy;
            }
            if (CompareTag(Player1Tag))
            {
                enemyTag = Player2Tag;
                handJoy = rightJoystick;
                moveJoy = leftJoystick;
                // Two people share the screen: player 1's one stick on the left moves and aims.
                if (!isDemo && FightMode.current.people > 1) handJoy = leftJoystick;
            }
            else
            {
                enemyTag = Player1Tag;
                handJoy = moveJoy = rightJoystick;
            }
            enemy = GameObject.FindWithTag(enemyTag);
            _listSprite = body?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? [];
        }

        _listWeaponRg = currentWeapon?.GetComponentsInChildren<Rigidbody2D>(includeInactive: true) ?? [];
        // The parts are switched on after the fighter's own creation step.
        _listColliderBody = body?.GetComponentsInChildren<Collider2D>(includeInactive: true) ?? [];
        _bodyLayers = Array.ConvertAll(_listColliderBody, c => c.gameObject.layer);
        if (heathBar != null)
        {
            heathBar.maxValue = heathPoint;
            heathBar.value = heathPoint;
        }

        if (!isHumanFighter)
        {
            if (weaponParent != null && weaponParent.childCount > 0)
            {
                int slot = GameOptions.current.enemyWeapon is int w && !isDemo && scene != null
                    ? Math.Clamp(w - 1, 0, weaponParent.childCount - 1)
                    : GameRandom.Range(0, weaponParent.childCount);
                currentWeapon = weaponParent.GetChild(slot).gameObject;
                currentWeapon.SetActive(true);
            }
        }
        else if (!isMinion && scene != null)
        {
            listUnlockWeapon = new ListBoolJson { listBools = new List<bool>(scene.listUnlockWeapon.listBools) };
            for (int i = 1; i < listUnlockWeapon.listBools.Count; i++)
                if (listUnlockWeapon.listBools[i]) listWeaponIndexCanUse.Add(i);
            // Before the shop first writes the unlock file, a new player's weapons are the default ones.
            if (listWeaponIndexCanUse.Count == 0 && scene.defaultUnlockWeapon != null)
            {
                var defaults = scene.defaultUnlockWeapon.listBool;
                for (int i = 1; i < defaults.Count; i++)
                    if (defaults[i]) listWeaponIndexCanUse.Add(i);
            }
            SetupWeapon(CompareTag(Player1Tag));
        }
    }

    protected override void OnEnable()
    {
        if (!isMinion && !isDemo) return;
        isAlive = true;
        BodyStatus(true);
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy()
    {
        if (levelInfo != null) levelInfo.OnLevelUp -= AddAIHpWhenLevelUp;
    }

    /// <summary>
    /// A person's weapon: the stored choice (player 1's or player 2's), or a random owned weapon; player 1's random
    /// pick avoids the stored one to avoid.
    /// </summary>
    private void SetupWeapon(bool player1)
    {
        if (isDemo || weaponParent == null) return;
        int a = player1 ? GameOptions.current.weapon ?? Prefs.GetInt(StaticString.WeaponPlayer1Index)
            : GameOptions.current.enemyWeapon ?? Prefs.GetInt(StaticString.WeaponPlayer2Index);
        if (a == 0 && listWeaponIndexCanUse.Count > 0)
        {
            var pool = listWeaponIndexCanUse;
            int avoid = player1 ? Prefs.GetInt(StaticString.WeaponPlayer1IndexRandom) : 0;
            bool canAvoid = pool.Exists(i => i != avoid);
            do a = pool[GameRandom.Range(0, pool.Count)];
            while (canAvoid && a == avoid);
        }
        if (a < 1 || a > weaponParent.childCount)
        {
            Debug.LogWarning($"Stored weapon index {a} has no weapon slot; player {(player1 ? 1 : 2)} takes weapon 1.");
            a = 1;
        }
        currentWeapon = weaponParent.GetChild(a - 1).gameObject;
        currentWeapon.SetActive(true);
    }

    /// <summary>Moves the whole ragdoll and its weapon so that body part 0 arrives at <paramref name="pos"/>.</summary>
    public void SetPosition(Vector2 pos)
    {
        if (listRg.Count == 0) return;
        var offset = pos - listRg[0].position;
        // Through the bodies, so that a steering move queued before the next step starts from the new place.
        foreach (var rb in listRg) rb.position += offset;
        if (currentWeapon == null) return;
        var weaponBody = currentWeapon.GetComponent<Rigidbody2D>();
        if (weaponBody != null && weaponBody.isActiveAndEnabled) weaponBody.position += offset;
        else currentWeapon.transform.position += new Vector3(offset, 0f);
    }

    /// <summary>Swaps to the weapon in <paramref name="index"/>; it takes the old one's place and its turn away from rest.</summary>
    public void ChangeWeapon(int index)
    {
        if (weaponParent == null || index < 0 || index >= weaponParent.childCount)
        {
            Debug.LogWarning($"Weapon slot {index} does not exist; the weapon stays.");
            return;
        }
        var next = weaponParent.GetChild(index).gameObject;
        if (currentWeapon == null || next == currentWeapon)
        {
            next.SetActive(true);
            currentWeapon = next;
            return;
        }
        var weapon = currentWeapon.GetComponentInChildren<Weapon>();
        // Put away first: a weapon that was thrown is back in the hand by then, and that is the place to take.
        currentWeapon.SetActive(false);
        next.transform.position = currentWeapon.transform.position;
        var delta = currentWeapon.transform.eulerAngles - (weapon?.baseRotation ?? Vector3.Zero);
        next.transform.eulerAngles += delta;
        next.SetActive(true);
        currentWeapon = next;
    }

    public void BonusDame(float bonus) => currentWeapon?.GetComponentInChildren<Weapon>()?.BonusDame(bonus);

    /// <summary>Switches the health bar, the steering and the limbs on or off; off leaves a limp, greyed ragdoll.</summary>
    private void BodyStatus(bool isActive)
    {
        if (!isDemo) heathBar?.gameObject.SetActive(isActive);
        playerDirection?.gameObject.SetActive(isActive);
        foreach (var p in legs) p.enabled = isActive;
        foreach (var j in things) j.enabled = isActive;
        foreach (var e in bodys) e.enabled = isActive;
        GetComponent<PlayerColor>()?.SetKnockedOut(!isActive);
    }
}
