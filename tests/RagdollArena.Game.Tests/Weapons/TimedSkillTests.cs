using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>
/// The skills that change a weapon or its fighter for a while: the sword's fire, the demon book's doubling, the
/// buzz saw's growth, the chainsaw's hot bar and the club's spikes, and the remote's bare cooldown.
/// </summary>
public sealed class TimedSkillTests
{
    public const int Sword = 1, Axe = 2, DemonBook = 24, BuzzSaw = 25, Chainsaw = 26, SpikedClub = 27, Remote = 29;

    private static float Catalog(int weapon) => WeaponCatalog.Get(weapon)!.damage;

    /// <summary>Whether anything the skill changes shows on the weapon (or its fighter) or counts in its damage.</summary>
    private static bool Changed(Weapon w, int weapon) => w switch
    {
        WeaponSword s => s.effectFire!.activeSelf || s.Dame != Catalog(weapon),
        WeaponDemonBook d => d.effect!.activeSelf || d.bodyEffect!.activeSelf || d.Dame != Catalog(weapon),
        WeaponIronSaw i => i.effect!.activeSelf || i.saw!.localScale != i.baseScale,
        WeaponMechineSaw m => m.skillSaw!.activeSelf || !m.normalSaw!.activeSelf,
        WeaponIronSpikes k => k.skillEffect!.activeSelf || k.isSpikeActive,
        _ => throw new ArgumentException(w.GetType().Name),
    };

    /// <summary>How long the skill lasts, in seconds.</summary>
    private static float Length(Weapon w) => w switch
    {
        WeaponSword s => s.effectDuration,
        WeaponDemonBook d => d.skillDuration,
        WeaponIronSaw i => i.activeDuration,
        WeaponMechineSaw => WeaponMechineSaw.SkillSeconds,
        WeaponIronSpikes k => k.durationActive,
        _ => throw new ArgumentException(w.GetType().Name),
    };

    public static TheoryData<int, string> Skills => new()
    {
        { Sword, MeleeSkillSounds.SwordFire },
        { DemonBook, MeleeSkillSounds.DemonBook },
        { BuzzSaw, MeleeSkillSounds.BuzzSaw },
        { Chainsaw, MeleeSkillSounds.Chainsaw },
        { SpikedClub, MeleeSkillSounds.Spikes },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_shows_and_sounds_at_once_and_is_undone_when_its_time_is_up(int weapon, string clip)
    {
        using var f = FightHost.Alone(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        Assert.False(Changed(w, weapon));
        f.FireSkill();
        Assert.False(w.skillReady);
        Assert.True(Changed(w, weapon));
        Assert.Equal(1, f.Played(clip));
        f.Run(Length(w) - 0.2f);
        Assert.True(Changed(w, weapon));
        f.Run(0.3f);
        Assert.False(Changed(w, weapon));
        Assert.Equal(Catalog(weapon), w.Dame, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_sword_burns_for_its_real_seconds_even_while_the_game_is_paused(float timeScale)
    {
        using var f = FightHost.Alone(Sword);
        var sword = f.Held<WeaponSword>();
        f.FireSkill();
        Assert.Equal(Catalog(Sword) * sword.bonusDame, sword.Dame, 4);
        Time.timeScale = timeScale;
        f.Run(sword.effectDuration - 0.1f);
        Assert.True(sword.effectFire!.activeSelf);
        f.Run(0.2f);
        Time.timeScale = 1f;
        Assert.False(sword.effectFire.activeSelf);
        Assert.Equal(Catalog(Sword), sword.Dame, 4);
    }

    [Fact]
    public void The_demon_book_doubles_health_and_maximum_and_hits_taken_meanwhile_cost_half()
    {
        using var f = FightHost.Alone(DemonBook);
        var p = f.player1;
        var book = f.Held<WeaponDemonBook>();
        float max = p.heathBar!.maxValue, health = p.heathPoint;
        f.FireSkill();
        Assert.Equal(2f * max, p.heathBar.maxValue, 3);
        Assert.Equal(2f * health, p.heathPoint, 3);
        Assert.Equal(2f * Catalog(DemonBook), book.Dame, 4);
        Assert.True(book.bodyEffect!.activeInHierarchy, "the aura shows on the fighter");
        Assert.False(book.bodyEffect.transform.IsChildOf(book.transform), "the aura is on the fighter, not the book");

        p.OnGetDame(30f, Vector2.Zero, false, null, false);
        f.Run(book.skillDuration);
        Assert.Equal(max, p.heathBar.maxValue, 3);
        Assert.Equal(health - 15f, p.heathPoint, 3);
        Assert.Equal(p.heathPoint, p.heathBar.value, 3);
        Assert.False(book.bodyEffect.activeSelf);
        Assert.Equal(Catalog(DemonBook), book.Dame, 4);
    }

    /// <summary>
    /// Weapon offers swap weapons every few seconds. Twelve cycles of 1.2 s with the weapon (less than any skill
    /// lasts) and 0.5 s with a plain axe: every skill fired is cut off in the middle, and after each swap nothing
    /// is left over — the demon book's health does not double again each time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skills))]
    public void A_weapon_put_away_in_mid_skill_is_undone_and_repeated_swaps_never_compound(int weapon, string clip)
    {
        using var f = FightHost.Alone(weapon);
        var p = f.player1;
        var w = p.currentWeapon!.GetComponent<Weapon>()!;
        float max = p.heathBar!.maxValue, health = p.heathPoint;
        int fired = 0, cutOff = 0;
        w.IsSkillReady += ready => fired += ready ? 0 : 1;
        for (int cycle = 0; cycle < 12; cycle++)
        {
            p.ChangeWeapon(weapon - 1);
            Assert.False(Changed(w, weapon), $"cycle {cycle}: the weapon came back with its skill showing");
            f.FireSkill();
            f.Run(1.2f);
            if (Changed(w, weapon)) cutOff++;
            p.ChangeWeapon(Axe - 1);
            Assert.False(Changed(w, weapon), $"cycle {cycle}: the skill survived the swap");
            Assert.Equal(max, p.heathBar.maxValue, 3);
            Assert.Equal(health, p.heathPoint, 3);
            f.Run(0.5f);
        }
        Assert.True(fired >= 3, $"fired {fired} times");
        Assert.Equal(fired, cutOff);
        Assert.Equal(fired, f.Played(clip));
    }

    /// <summary>
    /// A spiked club of player 1's on an object of its own, free in the air, that the test moves onto a body part; player 1
    /// holds a weapon without a skill, so letting go of the aim stick fires only this club's.
    /// </summary>
    private static WeaponIronSpikes LooseClub(PlayerController owner)
    {
        var go = new GameObject("LooseClub") { layer = FightLayers.Arena, tag = Weapon.WeaponTag };
        go.SetActive(false);
        go.transform.position = new Vector3(0f, 200f, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 0.5f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        var spikes = new GameObject("Spikes");
        spikes.transform.SetParent(go.transform, false);
        var club = go.AddComponent<WeaponIronSpikes>();
        club.Dame = 10f;
        club.isHasActiveSkill = true;
        club.CountdownTime = 30f;
        club.durationActive = 5f;
        club.durationStun = 1.5f;
        club.skillEffect = spikes;
        club.rg = rb;
        club.playerController = owner;
        go.SetActive(true);
        return club;
    }

    /// <summary>Puts the club against the left of <paramref name="part"/> for a few physics steps, then far away.</summary>
    private static void Strike(FightHost f, Weapon club, Rigidbody2D part)
    {
        var rb = club.rg!;
        rb.position = part.position - new Vector2(1.4f, 0f);
        rb.velocity = Vector2.Zero;
        f.host.RunFrames(4);
        rb.position = new Vector2(0f, 200f);
        rb.velocity = Vector2.Zero;
        f.host.RunFrames(1);
    }

    [Fact]
    public void Two_spike_hits_in_one_skill_stun_once_and_the_second_is_a_plain_hit()
    {
        using var f = FightHost.Armed(Axe).OpponentsOut(keep: 1);
        var victim = f.opponents[0];
        var club = LooseClub(f.player1);
        f.FireSkill();
        Assert.True(club.isSpikeActive);
        Assert.True(club.skillEffect!.activeSelf);

        var torso = victim.corpRigid!;
        float health = victim.heathPoint;
        Strike(f, club, torso);
        Assert.Equal(health - club.Dame, victim.heathPoint, 3);
        Assert.Equal(RigidbodyType2D.Static, torso.bodyType);
        Assert.False(club.isSpikeActive);
        Assert.False(club.skillEffect.activeSelf);

        f.Run(0.6f);
        Strike(f, club, torso);
        Assert.Equal(health - 2f * club.Dame, victim.heathPoint, 3);
        // A second stun would hold the fighter until 0.6 s after the first one ends.
        f.Run(club.durationStun - 0.6f + 0.2f);
        Assert.Equal(RigidbodyType2D.Dynamic, torso.bodyType);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_remote_only_starts_the_cooldown_with_a_signal_and_a_beep_a_demonstration_keeps_quiet(bool demo, int beeps)
    {
        using var f = FightHost.Alone(Remote);
        var p = f.player1;
        var remote = f.Held<WeaponRemote>();
        p.isDemo = demo;
        float max = p.heathBar!.maxValue, health = p.heathPoint, dame = remote.Dame;
        int ended = 0;
        remote.IsSkillReady += ready => ended += ready ? 0 : 1;
        f.FireSkill();
        Assert.Equal(1, ended);
        Assert.False(remote.skillReady);
        Assert.True(remote.effectSignal!.isPlaying);
        Assert.Equal(beeps, f.Played(MeleeSkillSounds.Remote));
        Assert.Equal((dame, max, health), (remote.Dame, p.heathBar.maxValue, p.heathPoint));
        f.Run(remote.CountdownTime + 0.1f);
        Assert.True(remote.skillReady);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_demonstration_fighter_burns_its_sword_in_silence(bool demo, int sounds)
    {
        using var f = FightHost.Alone(Sword);
        f.player1.isDemo = demo;
        var sword = f.Held<WeaponSword>();
        f.FireSkill();
        Assert.True(sword.effectFire!.activeSelf);
        Assert.Equal(sounds, f.Played(MeleeSkillSounds.SwordFire));
    }

    /// <summary>The far end of a weapon's part from the grip, along the weapon, in world units.</summary>
    private static float Reach(Collider2D c) => c switch
    {
        CircleCollider2D circle => c.transform.localPosition.Y + circle.radius * c.transform.localScale.Y,
        BoxCollider2D box => c.transform.localPosition.Y + box.offset.Y + box.size.Y / 2f,
        _ => throw new ArgumentException(c.GetType().Name),
    };

    [Fact]
    public void The_grown_saw_and_the_hot_bar_strike_further_than_the_plain_blades()
    {
        using var f = FightHost.Alone(BuzzSaw);
        var saw = f.Held<WeaponIronSaw>();
        var disc = saw.saw!.GetComponent<CircleCollider2D>()!;
        float plain = Reach(disc);
        f.FireSkill();
        Assert.True(Reach(disc) - plain > 1.5f, $"the saw reaches {Reach(disc) - plain} further");

        f.player1.ChangeWeapon(Chainsaw - 1);
        var chainsaw = f.Held<WeaponMechineSaw>();
        float bar = Reach(chainsaw.normalSaw!.GetComponent<BoxCollider2D>()!);
        float hot = Reach(chainsaw.skillSaw!.GetComponent<BoxCollider2D>()!);
        Assert.True(hot - bar > 2f, $"the hot bar reaches {hot - bar} further");
        Assert.Equal(Weapon.WeaponTag, chainsaw.skillSaw.tag);
    }
}
