/*
 * Plays whole fights through FightHost to check when a gauntlet's meteor rain is on and which
 * fighter its meteors belong to. Each test arms the fighters, reaches the rain through GauntletOf
 * and createMeteore, then moves the fight on by firing the skill, swapping weapons or waiting for
 * the computer fighter. Watch does the measuring and steps the host itself, so simulated time has
 * moved on by the given seconds when it returns.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Weapons;

public sealed class GauntletTests
{
    /// <summary>
    /// One-based weapon numbers, as FightHost.Armed takes them; GetChild and ChangeWeapon count
    /// from zero, hence the - 1 at those calls.
    /// </summary>
    private const int Gauntlet = 28, Sword = 1;

    private static WeaponGauntlet GauntletOf(PlayerController p) => p.weaponParent!.GetChild(Gauntlet - 1).GetComponent<WeaponGauntlet>()!;

    /// <summary>How many meteors fell in the next <paramref name="seconds"/>, and when the rain was last on.</summary>
    private static (int drops, float lastOn) Watch(FightHost f, MeteoreApparition rain, float seconds)
    {
        float start = Time.time, lastOn = -1f;
        int drops = 0;
        // Meteors seen active on the latest frame. Add returns true only for a newcomer, so a fall
        // counts once however many frames it lasts, but a meteor already falling when the watch
        // begins counts as a drop too.
        var inAir = new HashSet<GameObject>();
        while (Time.time - start < seconds)
        {
            f.host.RunFrames(1);
            if (rain.gameObject.activeSelf) lastOn = Time.time - start;
            foreach (var m in rain.blocs)
            {
                if (m.activeSelf && inAir.Add(m)) drops++;
                else if (!m.activeSelf) inAir.Remove(m);
            }
        }
        return (drops, lastOn);
    }

    [Fact]
    public void The_skill_rains_player_1s_meteors_for_its_duration_then_stops()
    {
        using var f = FightHost.Armed(Gauntlet, Sword);
        var gauntlet = GauntletOf(f.player1);
        Assert.Same(gauntlet.gameObject, f.player1.currentWeapon);
        Assert.Equal(BlastSounds.GauntletCall, gauntlet.skillSound!.name);
        var rain = gauntlet.createMeteore!;
        Assert.False(rain.gameObject.activeSelf);

        f.FireSkill(frames: 3);
        Assert.True(rain.gameObject.activeSelf);
        var (drops, lastOn) = Watch(f, rain, GauntletKind.SkillDuration + 1f);
        // Watch starts its clock after the skill's three frames, so lastOn comes out a little
        // short of the full duration and the 0.05 s margin has to absorb that.
        Assert.InRange(lastOn, GauntletKind.SkillDuration - 0.05f, GauntletKind.SkillDuration + 0.05f);
        Assert.False(rain.gameObject.activeSelf);
        Assert.False(rain.IsInvoking());
        // A skill of a few seconds is felt: most of its drops find a free meteor.
        Assert.True(drops >= 8, $"{drops} meteors fell");
        int group = f.player1._listColliderBody[0].collisionGroup;
        Assert.All(rain.blocs, m =>
        {
            Assert.Equal(FightLayers.Player1Weapon, m.layer);
            Assert.Equal(group, m.GetComponent<Collider2D>()!.collisionGroup);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gauntlet_put_away_stops_its_rain_and_taken_out_again_drops_nothing_until_its_next_skill(bool midSkill)
    {
        using var f = FightHost.Armed(Gauntlet, Sword);
        var gauntlet = GauntletOf(f.player1);
        var rain = gauntlet.createMeteore!;
        if (midSkill)
        {
            f.FireSkill(frames: 3);
            f.Run(1f);
            Assert.True(rain.gameObject.activeSelf);
        }
        f.player1.ChangeWeapon(Sword - 1);
        Assert.False(rain.gameObject.activeSelf);
        Assert.False(rain.IsInvoking());

        f.player1.ChangeWeapon(Gauntlet - 1);
        f.host.RunSeconds(1.5f); // meteors still falling land meanwhile
        // Watch would count a meteor left in the air as a drop, so the zero here depends on the
        // wait just before it.
        Assert.Equal(0, Watch(f, rain, GauntletKind.SkillDuration).drops);
        Assert.False(rain.gameObject.activeSelf);

        f.host.RunSeconds(f.player1.currentWeapon!.GetComponent<Weapon>()!.CountdownTime);
        f.FireSkill(frames: 3);
        Assert.True(Watch(f, rain, 1.5f).drops > 0);
    }

    [Fact]
    public void A_computer_fighters_gauntlet_rains_meteors_that_are_not_player_1s()
    {
        using var f = FightHost.Armed(Gauntlet, Gauntlet);
        var o = f.opponents[0];
        var rain = GauntletOf(o).createMeteore!;
        // The test fires no skill here: the computer fighter has up to 120 frames to use its own.
        // Waiting for an active meteor also keeps the Assert.All below from passing on an empty
        // list.
        Assert.True(f.host.RunUntil(() => rain.blocs.Count > 0 && rain.blocs.Any(m => m.activeSelf), 120));
        int group = o._listColliderBody[0].collisionGroup;
        Assert.All(rain.blocs, m =>
        {
            Assert.Equal(FightLayers.EnemyShot, m.layer);
            Assert.Equal(group, m.GetComponent<Collider2D>()!.collisionGroup);
        });
    }
}
