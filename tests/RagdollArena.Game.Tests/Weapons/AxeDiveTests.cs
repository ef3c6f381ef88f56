using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The axe's skill from standing in open ground: the dive comes down on the floor and slams there.</summary>
public sealed class AxeDiveTests(ITestOutputHelper output)
{
    public const int Axe = 2;

    /// <summary>Ten standing places on the courtyard's open floor, the flat axe clear of its two ledges.</summary>
    public static readonly float[] OpenGround = [-20f, -16f, -12f, -8f, -4f, 0f, 4f, 8f, 12f, 16f];

    /// <param name="aimedDown">the aim was straight down at every frame of the skill</param>
    /// <param name="top">the torso's highest point: a leap, not a climb to the ceiling</param>
    private readonly record struct Try(float x, bool slammed, float after, bool aimedDown, float top, float axeY);

    private static Try Dive(FightHost f, float x, Vector2 aim)
    {
        var p = f.player1;
        var axe = p.currentWeapon!.GetComponent<WeaponAxe>()!;
        p.SetPosition(new Vector2(x, StoneYard.SpawnHeight) + p.listRg[0].position - p.corpRigid!.position);
        f.Run(1.5f);
        int before = f.Played(StrikeSounds.AxeSlam);
        f.FireSkill(aim, frames: 3);
        float fired = Time.time;
        bool down = true;
        float top = 0f;
        while (axe.isActiveSkill && Time.time < fired + WeaponAxe.LeapSeconds + WeaponAxe.GiveUpSeconds + 0.5f)
        {
            down &= p.playerDirection!.direction == new Vector2(0f, -1f);
            top = MathF.Max(top, p.corpRigid.position.Y);
            f.host.RunFrames(1);
        }
        bool slammed = f.Played(StrikeSounds.AxeSlam) > before;
        var t = new Try(x, slammed, Time.time - fired, down, top, axe.transform.position.Y);
        f.Run(Math.Max(0.1f, axe.CountdownTime - (Time.time - fired)) + 0.2f);
        return t;
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0.5f)]
    public void A_skill_from_standing_in_open_ground_slams_on_the_floor_at_the_landing_nine_times_in_ten(float aimX, float aimY)
    {
        using var f = FightHost.Alone(Axe);
        var tries = OpenGround.Select(x => Dive(f, x, new Vector2(aimX, aimY))).ToList();
        foreach (var t in tries) output.WriteLine($"{t}");
        Assert.All(tries, t => Assert.True(t.aimedDown, $"aim left straight down at {t.x}"));
        Assert.All(tries, t => Assert.InRange(t.top, 12f, 40f));
        // At the landing: after the leap, with the axe down by the floor rather than in the air.
        int landed = tries.Count(t => t.slammed && t.after > WeaponAxe.LeapSeconds && t.axeY < 6f);
        Assert.True(landed >= 9, $"{landed} of {tries.Count} slammed at the landing");
    }
}
