using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The player's level and experience in stored settings, and the numbers that grow with the level.
/// Writing <see cref="CurrentExp"/> or <see cref="CurrentLevel"/> stores the value and then notifies, synchronously.
/// </summary>
public class LevelInfo : Behaviour
{
    public static LevelInfo? Instance => Singleton<LevelInfo>.current;

    /// <summary>Raised after every write of the experience.</summary>
    public event Action? OnExpChange;
    /// <summary>Raised after every write of the level.</summary>
    public event Action? OnLevelUp;

    public int baseExpLevelUp;
    public int baseHpBonus;
    public int baseExpKill;
    public int baseGoldKill;
    public int baseGoldAssit;
    public int expLevelUpBonusPerLv;
    public int hpBonusPerLv;
    public int expKillBonusPerLv;
    public int goldKillBonusPerLv;
    public int goldAssitBonusPerLv;
    /// <summary>Level / 5, taken when the object is created.</summary>
    public int currentGroupLevelId;

    public int CurrentLevel
    {
        get => Prefs.GetInt(StaticString.CurentLevel, 1);
        set
        {
            Prefs.SetInt(StaticString.CurentLevel, value);
            Raise(OnLevelUp, nameof(OnLevelUp));
        }
    }

    public int CurrentExp
    {
        get => Prefs.GetInt(StaticString.CurentExp, 0);
        set
        {
            Prefs.SetInt(StaticString.CurentExp, value);
            Raise(OnExpChange, nameof(OnExpChange));
        }
    }

    public int ExpLevelUp => baseExpLevelUp + expLevelUpBonusPerLv * (CurrentLevel - 1);
    public int HpBonus => baseHpBonus + hpBonusPerLv * (CurrentLevel - 1);
    public int ExpPerKill => baseExpKill + expKillBonusPerLv * (CurrentLevel - 1);
    public int GoldKill => baseGoldKill + goldKillBonusPerLv * currentGroupLevelId;
    public int GoldAssit => baseGoldAssit + goldAssitBonusPerLv * currentGroupLevelId;

    public void AddExp(int value) => CurrentExp = Help.AddClamped(CurrentExp, value);

    protected override void Awake()
    {
        if (!Singleton<LevelInfo>.KeepFirst(this, keepOnLoad: false)) return;
        if (!Prefs.HasKey(StaticString.CurentExp)) Prefs.SetInt(StaticString.CurentExp, 0);
        if (!Prefs.HasKey(StaticString.CurentLevel)) Prefs.SetInt(StaticString.CurentLevel, 1);
        currentGroupLevelId = CurrentLevel / 5;
    }

    protected override void OnDestroy() => Singleton<LevelInfo>.Release(this);

    /// <summary>Runs every listener in order; one that throws is logged and the others still run.</summary>
    private void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        // Every hit of player 1 writes the experience: the listeners are walked without copying them out.
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try { d(); }
            catch (Exception e) { Runtime.Current.log.Exception(e, $"{what} listener {d.Method.DeclaringType?.Name}.{d.Method.Name}"); }
        }
    }
}
