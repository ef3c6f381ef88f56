using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Weapons.ThrownTests;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>A fighter that dies in mid-skill takes its skill with it: volleys, rains, hauls, flames and rings end at the death.</summary>
public sealed class DeadFighterSkillTests
{
    public const int Axe = 2, Gun = 11, Gatling = 12, FlameHand = 21, Gauntlet = 28, FireShield = 31, Hook = 32;
    private static readonly Vector2 Up = new(0f, 1f);

    private static void Kill(PlayerController p) => p.OnGetDame(100_000f, Vector2.Zero, false, null, false);

    /// <summary>What a weapon's skill keeps going, and the objects it sends out one by one.</summary>
    private sealed record Probe(Func<Weapon, bool> running, Func<Weapon, IEnumerable<GameObject>> launches);

    private static readonly GameObject[] None = [];

    private static readonly Dictionary<int, Probe> Probes = new()
    {
        [Axe] = new(w => ((WeaponAxe)w).isActiveSkill, _ => None),
        [Gun] = new(w => ((WeaponGun)w).isActiveSkill, w => ((WeaponGun)w).listBullet),
        [Gatling] = new(w => ((WeaponGattingGun)w).isActiveSkill, w => ((WeaponGattingGun)w).listBulletSkill),
        [FlameHand] = new(w => ((WeaponFlammeHand)w).flammes.Any(g => g.activeSelf), _ => None),
        [Gauntlet] = new(w => ((WeaponGauntlet)w).createMeteore!.gameObject.activeSelf, w => ((WeaponGauntlet)w).createMeteore!.blocs),
        [FireShield] = new(w => ((WeaponFlammeShield)w).flammeShield!.isActive, _ => None),
        [Hook] = new(w => ((WeaponHook)w).onMoveToTarget, _ => None),
    };

    /// <summary>Objects that were off and came on during the next <paramref name="seconds"/>, and whether the skill ran on at any frame.</summary>
    private static (int launched, bool ranOn) Watch(FightHost f, Weapon w, Probe probe, float seconds)
    {
        var on = new HashSet<GameObject>(probe.launches(w).Where(g => g.activeSelf));
        int launched = 0;
        bool ranOn = false;
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            f.host.RunFrames(1);
            ranOn |= probe.running(w);
            foreach (var g in probe.launches(w).ToList())
            {
                if (g.activeSelf && on.Add(g)) launched++;
                else if (!g.activeSelf) on.Remove(g);
            }
        }
        return (launched, ranOn);
    }

    [Theory]
    [InlineData(Axe)]
    [InlineData(Gun)]
    [InlineData(Gatling)]
    [InlineData(FlameHand)]
    [InlineData(Gauntlet)]
    [InlineData(FireShield)]
    [InlineData(Hook)]
    public void A_skill_under_way_ends_when_its_fighter_dies_and_nothing_more_comes_of_it(int weapon)
    {
        using var f = Alone(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        var probe = Probes[weapon];
        if (weapon == Hook)
        {
            // Something to haul the fighter to, well above it.
            var trap = new GameObject("Target") { tag = HandHold.TrapTag, layer = FightLayers.Hazard };
            trap.transform.position = w.transform.position + new Vector3(0f, 30f, 0f);
            trap.AddComponent<BoxCollider2D>().size = new Vector2(6f, 6f);
        }
        f.FireSkill(Up, frames: 20);
        // The fire shield lights its ring when it is caught again; the others are under way within a few frames.
        Assert.True(f.host.RunUntil(() => probe.running(w), 150), "the skill got under way");
        f.host.RunFrames(6);
        Assert.True(probe.running(w), "still under way when the fighter dies");

        Kill(f.player1);
        Assert.False(probe.running(w));
        var (launched, ranOn) = Watch(f, w, probe, 3f);
        Assert.Equal(0, launched);
        Assert.False(ranOn);
    }

    [Fact]
    public void A_dead_fighter_letting_go_of_the_aim_uses_no_skill_and_a_living_one_does()
    {
        using var f = Alone(Gun);
        var gun = f.player1.currentWeapon!.GetComponent<WeaponGun>()!;
        int before = FightResults.current.player1Skills;
        // Killed while aiming: the aim is still held when the stick is let go.
        f.aimStick.inputVector = Up;
        f.host.RunFrames(20);
        Kill(f.player1);
        f.aimStick.Release();
        f.host.RunFrames(2);
        Assert.True(gun.skillReady);
        Assert.False(gun.isActiveSkill);
        Assert.Equal(before, FightResults.current.player1Skills);

        f.player1.Respawn();
        f.host.RunFrames(2);
        f.FireSkill(Up, frames: 20);
        f.host.RunFrames(2);
        Assert.False(gun.skillReady);
        Assert.Equal(before + 1, FightResults.current.player1Skills);
    }
}
