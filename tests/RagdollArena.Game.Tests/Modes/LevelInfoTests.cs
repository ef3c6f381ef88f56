/*
 * Checks how LevelInfo turns the stored level and experience into thresholds and rewards, and how
 * it announces changes. Prefs holds the level and experience, so a test that needs a certain level
 * writes it before Make creates the component. Listeners then hear of each write after it is
 * stored.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

public sealed class LevelInfoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own host
    /// before its body runs.
    /// </summary>
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// No frame is run here, yet the stored defaults and the group are in place on return: they are
    /// set while the component is being added, before these numbers are assigned.
    /// </summary>
    internal static LevelInfo Make(int baseExp = 100, int expPerLv = 20)
    {
        var info = new GameObject("LevelInfo").AddComponent<LevelInfo>();
        info.baseExpLevelUp = baseExp;
        info.expLevelUpBonusPerLv = expPerLv;
        info.baseHpBonus = 10;
        info.hpBonusPerLv = 5;
        info.baseExpKill = 30;
        info.expKillBonusPerLv = 3;
        info.baseGoldKill = 7;
        info.goldKillBonusPerLv = 4;
        info.baseGoldAssit = 2;
        info.goldAssitBonusPerLv = 1;
        return info;
    }

    [Fact]
    public void First_start_stores_level_1_and_experience_0_in_group_0()
    {
        var info = Make();
        Assert.Same(info, LevelInfo.Instance);
        Assert.Equal(1, Prefs.GetInt(StaticString.CurentLevel));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt(StaticString.CurentExp, -1));
        Assert.Equal(0, info.currentGroupLevelId);
    }

    /// <summary>
    /// Experience and health grow by one bonus for each level above the first: level 4 needs 100 +
    /// 3 * 20 = 160. Gold grows with the group, which is the level divided by 5 and rounded down:
    /// level 10 is group 2 and pays 7 + 2 * 4 = 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, 10, 30, 7, 2)]
    [InlineData(4, 0, 160, 25, 39, 7, 2)]
    [InlineData(5, 1, 180, 30, 42, 11, 3)]
    [InlineData(10, 2, 280, 55, 57, 15, 4)]
    public void Numbers_grow_with_the_level_and_gold_with_the_group(int level, int group, int expLevelUp, int hp, int expKill,
        int goldKill, int goldAssit)
    {
        Prefs.SetInt(StaticString.CurentLevel, level);
        var info = Make();
        Assert.Equal(group, info.currentGroupLevelId);
        Assert.Equal(expLevelUp, info.ExpLevelUp);
        Assert.Equal(hp, info.HpBonus);
        Assert.Equal(expKill, info.ExpPerKill);
        Assert.Equal(goldKill, info.GoldKill);
        Assert.Equal(goldAssit, info.GoldAssit);
    }

    [Fact]
    public void The_group_is_taken_at_creation_and_kept_through_later_level_ups()
    {
        Prefs.SetInt(StaticString.CurentLevel, 4);
        var info = Make();
        // Level 5 would belong to group 1 and pay 11 gold, but the group stays 0 and pays 7. The
        // threshold does follow the new level: 100 + 4 * 20 = 180.
        info.CurrentLevel = 5;
        Assert.Equal(0, info.currentGroupLevelId);
        Assert.Equal(7, info.GoldKill);
        Assert.Equal(180, info.ExpLevelUp);
    }

    [Fact]
    public void Writes_store_first_then_notify_in_order_and_a_second_copy_destroys_itself()
    {
        var info = Make();
        var heard = new List<string>();
        info.OnExpChange += () => heard.Add("exp " + Prefs.GetInt(StaticString.CurentExp));
        // This listener throws between two others. Each gain must still reach the one after it and
        // log one error, making two for the two gains.
        info.OnExpChange += () => throw new InvalidOperationException("broken listener");
        info.OnExpChange += () => heard.Add("second");
        info.OnLevelUp += () => heard.Add("level " + Prefs.GetInt(StaticString.CurentLevel));
        s.host.runtime.log.WriteToConsole = false;

        info.AddExp(40);
        info.AddExp(2);
        info.CurrentLevel = 3;
        Assert.Equal(new[] { "exp 40", "second", "exp 42", "second", "level 3" }, heard);
        Assert.Equal(2, s.host.errorCount);
        s.expectedErrors = 2;

        var copy = Make();
        s.host.RunFrames(1);
        Assert.True(copy.isDestroyed);
        Assert.Same(info, LevelInfo.Instance);
    }
}
