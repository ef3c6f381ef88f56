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
/// The skills that strike the enemy where it stands: the thunder hammer's bolt and the spell book's stun and clones.
/// Player 1 holds the weapon; the three opponents hold katanas (no skill) and stand still.
/// </summary>
public sealed class EnemyStrikeTests
{
    public const int SpellBook = 20, ThunderHammer = 23, Katana = 6;

    /// <summary>A fight past its countdown with the opponents' steering stopped.</summary>
    private static FightHost Fight(int weapon, int enemyWeapon = Katana)
    {
        var f = FightHost.Armed(weapon, enemyWeapon);
        foreach (var o in f.opponents) FightHost.StandStill(o);
        return f;
    }

    /// <summary>
    /// Makes <paramref name="target"/> player 1's enemy as if it had been known from the start: player 1 is built
    /// before the opponents, so in a fight it starts with none and searches.
    /// </summary>
    private static PlayerController Known(FightHost f, PlayerController target)
    {
        f.player1.enemy = target.gameObject;
        switch (f.player1.currentWeapon!.GetComponent<Weapon>())
        {
            case WeaponThunderHammer h: h.enableFindEnemy = false; break;
            case WeaponSpellBook b: b.enableFindEnemy = false; break;
        }
        return target;
    }

    private static void Kill(PlayerController p) => p.OnGetDame(p.heathPoint + 1f, Vector2.Zero, false, null, false);

    private static bool Frozen(PlayerController p) => p.corpRigid!.bodyType == RigidbodyType2D.Static;

    private static ShadowClone[] Clones(WeaponSpellBook b) =>
        [b.shadowCloneLeft!, b.shadowCloneRight!, b.shadowCloneLeft1!, b.shadowCloneRight1!];

    /// <summary>An opponent's hammer: its enemy, player 1, is known from its first update, so it strikes without a search.</summary>
    [Fact]
    public void A_hammer_whose_enemy_was_known_from_the_start_strikes_it_at_any_distance()
    {
        using var f = Fight(Katana, ThunderHammer);
        var striker = f.opponents[0];
        var hammer = striker.currentWeapon!.GetComponent<WeaponThunderHammer>()!;
        Assert.Equal(f.player1.gameObject, striker.enemy);
        Assert.False(hammer.enableFindEnemy);
        hammer.distanceFindEnemy = 1f; // nobody is that close
        var p1 = f.player1;
        float health = p1.heathPoint;

        // A computer fighter fires the moment its skill is ready and it aims.
        striker.playerDirection!.direction = Vector2.UnitX;
        f.host.RunFrames(1);
        Assert.False(hammer.skillReady);
        Assert.Equal(health - hammer.Dame, p1.heathPoint, 3);
        Assert.Equal(WeaponCatalog.Get(ThunderHammer)!.damage * 0.65f, hammer.Dame, 3);
        Assert.False(p1.takeDameFromPlayer);
        Assert.Equal(1, f.Played(EnemyStrikeSounds.Skyfall));
        Assert.Equal(p1.corpRigid!.position, BlastHit.Flat(hammer.effectThunder!.transform.position));
        Assert.True(hammer.effectThunder.isPlaying);
        Assert.True(hammer.bolt!.activeInHierarchy);

        f.Run(hammer.boltDuration + 0.05f);
        Assert.False(hammer.bolt.activeSelf);
    }

    /// <summary>
    /// Player 1 knows no enemy at the start and searches at each skill: of two fighters in reach the one the scene
    /// lists last (not the nearest) is struck, for the hammer's damage, credited to player 1.
    /// </summary>
    [Fact]
    public void Player_1s_hammer_searches_and_strikes_the_fighter_in_reach_the_scene_lists_last()
    {
        using var f = Fight(ThunderHammer);
        var hammer = f.Held<WeaponThunderHammer>();
        Assert.Null(f.player1.enemy);
        Assert.True(hammer.enableFindEnemy);
        f.opponents[2].gameObject.SetActive(false);
        var own = f.player1.corpRigid!.position;
        // Both in reach, neither within the hammer's swing.
        f.opponents[0].SetPosition(own + new Vector2(28f, 0f));
        f.opponents[1].SetPosition(own - new Vector2(22f, 0f));
        var listed = EngineObject.FindObjectsOfType<PlayerController>().Where(p => p != f.player1).ToList();
        Assert.Equal(2, listed.Count);
        var struck = listed[^1];
        var health = listed.Select(p => p.heathPoint).ToList();
        struck.takeDameFromPlayer = false;

        f.FireSkill();
        Assert.Equal(struck.gameObject, f.player1.enemy);
        Assert.Equal(health[^1] - WeaponCatalog.Get(ThunderHammer)!.damage, struck.heathPoint, 3);
        Assert.True(struck.takeDameFromPlayer);
        Assert.Equal(health[0], listed[0].heathPoint);
    }

    public enum Nobody { NoneInReach, OnlyACorpse }

    /// <summary>No skill is spent without a living enemy: no cooldown, no sound, no stun, no clones.</summary>
    [Theory]
    [InlineData(ThunderHammer, Nobody.NoneInReach)]
    [InlineData(ThunderHammer, Nobody.OnlyACorpse)]
    [InlineData(SpellBook, Nobody.NoneInReach)]
    [InlineData(SpellBook, Nobody.OnlyACorpse)]
    public void Without_a_living_enemy_the_skill_stays_ready_and_nothing_is_spent(int weapon, Nobody nobody)
    {
        using var f = Fight(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        var corpse = f.opponents[0];
        if (nobody == Nobody.NoneInReach) SetReach(w, 1f);
        else
        {
            // The enemy lies dead within reach, the only fighter left besides player 1.
            Known(f, corpse);
            Kill(corpse);
            foreach (var o in f.opponents)
                if (o != corpse) o.gameObject.SetActive(false);
            SetReach(w, 1000f);
        }
        int fired = 0;
        w.IsSkillReady += ready => fired += ready ? 0 : 1;

        f.FireSkill();
        f.Run(0.5f);
        Assert.True(w.skillReady);
        Assert.Equal(0, fired);
        Assert.Equal(0, f.Played(EnemyStrikeSounds.Skyfall) + f.Played(EnemyStrikeSounds.Hex));
        Assert.False(Frozen(f.player1));
        if (w is WeaponSpellBook book) Assert.All(Clones(book), c => Assert.False(c.gameObject.activeSelf));
        if (w is WeaponThunderHammer hammer) Assert.False(hammer.bolt!.activeSelf);
        if (nobody == Nobody.OnlyACorpse) Assert.Equal(corpse.gameObject, f.player1.enemy);
    }

    private static void SetReach(Weapon w, float reach)
    {
        if (w is WeaponThunderHammer h) h.distanceFindEnemy = reach;
        else ((WeaponSpellBook)w).distanceFindEnemy = reach;
    }

    [Theory]
    [InlineData(ThunderHammer)]
    [InlineData(SpellBook)]
    public void A_dead_enemy_gives_way_to_a_living_fighter_in_reach(int weapon)
    {
        using var f = Fight(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        // As for an opponent, whose enemy is known from the start and may die before it picks another.
        var dead = Known(f, f.opponents[0]);
        Kill(dead);
        var others = f.opponents.Where(o => o != dead).ToList();
        others[1].gameObject.SetActive(false);
        var next = others[0];
        next.SetPosition(f.player1.corpRigid!.position - new Vector2(22f, 0f));
        float health = next.heathPoint;

        f.FireSkill();
        Assert.Equal(next.gameObject, f.player1.enemy);
        Assert.False(w.skillReady);
        if (w is WeaponThunderHammer) Assert.Equal(health - WeaponCatalog.Get(ThunderHammer)!.damage, next.heathPoint, 3);
        else
        {
            Assert.True(Frozen(next));
            Assert.All(Clones((WeaponSpellBook)w), c => Assert.Equal(next.corpRigid!.transform, c.target));
        }
    }

    /// <summary>
    /// The clones start at the four corners around the enemy's torso and fly at it; arriving together, one of them
    /// counts, for twice the book's damage as it was at its first update, whatever bonus came later.
    /// </summary>
    [Fact]
    public void The_spell_book_stuns_the_enemy_freezes_its_reader_and_its_clones_deal_twice_the_first_damage()
    {
        using var f = Fight(SpellBook);
        var book = f.Held<WeaponSpellBook>();
        book.BonusDame(3f);
        var enemy = Known(f, f.opponents[0]);
        Assert.True(enemy.isCanTakeDame);
        float health = enemy.heathPoint;

        f.FireSkill();
        var e = BlastHit.Flat(enemy._listColliderBody[0].transform.position);
        Assert.True(Frozen(enemy));
        Assert.True(Frozen(f.player1));
        Assert.Equal(1, f.Played(EnemyStrikeSounds.Hex));
        Assert.True(book.effect!.isPlaying);
        var corners = new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) };
        var clones = Clones(book);
        for (int i = 0; i < 4; i++)
        {
            var c = clones[i];
            Assert.True(c.gameObject.activeSelf);
            Assert.Equal(enemy.corpRigid!.transform, c.target);
            var at = e + corners[i] * new Vector2(book.bonusPosX, book.bonusPosY);
            Assert.Equal(at, BlastHit.Flat(c.transform.position));
            Assert.Equal(-corners[i].X, MathF.Sign(c.dir.X));
        }

        f.Run(0.6f);
        Assert.Equal(health - 2f * WeaponCatalog.Get(SpellBook)!.damage, enemy.heathPoint, 3);
        Assert.All(clones, c => Assert.False(c.gameObject.activeSelf));
        Assert.True(Frozen(f.player1));
        f.Run(WeaponSpellBook.StunSeconds - 0.6f + 0.1f);
        Assert.False(Frozen(enemy));
        Assert.False(Frozen(f.player1));
    }

    /// <summary>An opponent's book aims its clones at player 1 at its first update; when it strikes another fighter, they go for that one.</summary>
    [Fact]
    public void The_clones_go_for_the_enemy_of_the_moment_not_the_one_known_at_the_start()
    {
        using var f = Fight(Katana, SpellBook);
        var reader = f.opponents[0];
        var book = reader.currentWeapon!.GetComponent<WeaponSpellBook>()!;
        Assert.All(Clones(book), c => Assert.Equal(f.player1.corpRigid!.transform, c.target));
        var next = f.opponents[1];
        reader.enemy = next.gameObject;

        reader.playerDirection!.direction = Vector2.UnitX;
        f.host.RunFrames(1);
        Assert.False(book.skillReady);
        Assert.True(Frozen(next));
        Assert.False(Frozen(f.player1));
        Assert.All(Clones(book), c => Assert.Equal(next.corpRigid!.transform, c.target));
    }

    /// <summary>
    /// A weapon change in mid-skill lets the reader go at once and takes the bolt away. The enemy's stun is its own
    /// routine and runs out by itself a second after the skill; the book comes back clean, and fires again later.
    /// </summary>
    [Theory]
    [InlineData(SpellBook)]
    [InlineData(ThunderHammer)]
    public void A_weapon_put_away_in_mid_skill_leaves_no_one_frozen_and_nothing_showing(int weapon)
    {
        using var f = Fight(weapon);
        var p = f.player1;
        var w = p.currentWeapon!.GetComponent<Weapon>()!;
        var enemy = Known(f, f.opponents[0]);
        for (int cycle = 0; cycle < 2; cycle++)
        {
            f.FireSkill();
            Assert.False(w.skillReady);
            f.Run(0.2f);
            p.ChangeWeapon(Katana - 1);
            Assert.False(Frozen(p), $"cycle {cycle}: the reader stayed frozen");
            if (w is WeaponThunderHammer hammer) Assert.False(hammer.bolt!.activeSelf);
            else Assert.True(Frozen(enemy), $"cycle {cycle}: the enemy's stun was cut short");
            f.Run(WeaponSpellBook.StunSeconds);
            Assert.False(Frozen(enemy));
            Assert.False(Frozen(p));

            p.ChangeWeapon(weapon - 1);
            Assert.False(Frozen(p));
            f.Run(w.CountdownTime);
        }
    }
}
