/*
 * Checks the skills of five weapons that send out balls, strikes, yo-yos or spikes, from the throw
 * to the moment the shots are gone. Armed prepares a fight with player 1 holding the weapon. A
 * test then aims and releases the stick, through FireSkill or by hand when something must happen
 * in between, and runs the fight for a set time. The sent objects are reused between throws, so
 * references taken after one throw still serve to check the next. Changing weapon in the middle of
 * a skill is tested as well, because it must leave no shot, lock or freeze behind.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;

namespace RagdollArena.Game.Tests.Weapons;

/// <summary>The weapons whose skill sends shots: electric sword, magic wand, war hammer, yo-yo and spiked mace.</summary>
public sealed class CasterTests
{
    /// <summary>
    /// These are weapon numbers counted from 1, as Armed takes them. ChangeWeapon counts from 0,
    /// hence the "- 1" at its calls: Sword - 1 is 0 and Wand - 1 is 18.
    /// </summary>
    public const int Hammer = 3, Mace = 8, YoYo = 18, Wand = 19, ElectricSword = 22, Sword = 1;

    /// <summary>
    /// A fight past its countdown, player 1 holding <paramref name="weapon"/>, the aim stick let go; opponent 1 stays
    /// as a victim when asked, standing still with no aim, and the others are gone.
    /// </summary>
    private static FightHost Armed(int weapon, bool victim = false)
    {
        // The victim is opponent 0, the one left in the fight when one is kept. It has to stand
        // still, or its own moves would spoil the positions and health the tests compare.
        var f = FightHost.Armed(weapon);
        if (victim) FightHost.StandStill(f.opponents[0]);
        return f.OpponentsOut(keep: victim ? 1 : 0).LetGoOfAim();
    }

    /// <summary>
    /// Whole degrees let a fan be compared exactly despite float error. Angles run from -180 to 180
    /// and would wrap there, but the aims used stay clear of it: Inward gives 17 or 163, so a fan
    /// reaches 173 at most.
    /// </summary>
    private static float Heading(Vector2 v) => MathF.Round(MathHelper.ToDegrees(MathF.Atan2(v.Y, v.X)));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Towards the middle of the arena from player 1, a little upward.</summary>
    private static Vector2 Inward(FightHost f) =>
        Vector2.Normalize(new Vector2(-MathF.Sign(f.player1.corpRigid!.position.X), 0.3f));

    // ---- electric sword and magic wand ----

    private static (List<GameObject> list, float dame, string clip) Balls(Weapon w) => w switch
    {
        WeaponElectricSword s => (s.ListBall, s.dameElectricBall, CasterSounds.Arc),
        WeaponMagicWand m => (m.ListBall, m.dameElectricBall, CasterSounds.Chime),
        _ => throw new ArgumentException(w.GetType().Name),
    };

    /// <summary>
    /// The second number is the sounds expected from one throw. After three throws the sword must
    /// have played 9 and the wand 3.
    /// </summary>
    [Theory]
    [InlineData(ElectricSword, 3)]   // one sound per ball
    [InlineData(Wand, 1)]            // one sound after the three
    public void The_ball_skill_throws_three_balls_in_a_fan_from_the_weapon_and_reuses_them_once_they_are_gone(int weapon, int sounds)
    {
        using var f = Armed(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        // With no cooldown the skill can be fired again at once, while the first balls are still
        // in the air.
        w.CountdownTime = 0f;
        var (list, dame, clip) = Balls(w);
        var aim = Inward(f);
        f.FireSkill(aim);

        Assert.Equal(sounds, f.Played(clip));
        Assert.Equal(3, list.Count);
        var balls = list.Select(go => go.GetComponent<ElectricBall>()!).ToList();
        Assert.All(balls, b => Assert.True(b.gameObject.activeSelf));
        Assert.All(balls, b => Assert.Equal(dame, b.dame));
        // No frame is run between the throw and these checks, so the balls must still be exactly
        // at the weapon.
        Assert.All(balls, b => Assert.Equal(Flat(w.transform.position), Flat(b.transform.position)));
        float a = Heading(aim);
        Assert.Equal(new[] { a - 10f, a, a + 10f }, balls.Select(b => Heading(b.rg!.velocity)));

        // Thrown again while the first three fly: three more copies; once all are gone, the same six serve again.
        f.FireSkill(aim);
        // The first three are still active and cannot be taken again, so the list grows from 3 to
        // 6.
        Assert.Equal(6, list.Count);
        f.Run(2f);
        Assert.All(list, go => Assert.False(go.activeSelf));
        f.FireSkill(aim);
        // Three of the six idle balls are switched on again and none is added. A count of 9 would
        // mean that finished balls are not being reused.
        Assert.Equal(6, list.Count);
        Assert.Equal(3, list.Count(go => go.activeSelf));
        Assert.Equal(3 * sounds, f.Played(clip));
    }

    [Fact]
    public void The_wand_poisons_once_per_rest_with_one_tick_a_second_and_a_weapon_change_gives_the_poison_back()
    {
        using var f = Armed(Wand, victim: true);
        var wand = f.Held<WeaponMagicWand>();
        // Set by hand for round numbers: 3 s at 2 per tick is 6 damage in all, and the 5 s rest
        // outlasts the checks up to the weapon change.
        wand.posionDuration = 3f;
        wand.damePosion = 2f;
        wand.posionCoundown = 5f;
        var victim = f.opponents[0];
        var part = victim._listColliderBody[0];
        var self = wand.GetComponent<Collider2D>()!;
        // Hands the wand a contact directly, so a touch happens exactly when the test wants it and
        // does not depend on how the fighters move.
        void Touch() => ((ICollisionReceiver)wand).OnCollisionEnter2D(Contact(self, part, part.attachedRigidbody!.position));

        float start = victim.heathPoint;
        Touch();
        // Only the blow is taken at the touch itself. The poison takes nothing until its first
        // tick a second later.
        Assert.Equal(start - wand.Dame, victim.heathPoint);
        Assert.False(wand.isPosionReady);
        Assert.False(wand.posionReadyEffect!.activeSelf);
        Assert.Equal(1, f.Played(CasterSounds.Hex));
        f.Run(0.2f);
        Touch(); // within the grace time and the rest: neither a blow nor a second poison
        // Health after the blow is the base for the ticks, so the differences below hold poison
        // damage alone.
        float hit = victim.heathPoint;
        Assert.Equal(start - wand.Dame, hit);

        var ticks = new List<float>();
        for (int s = 0; s < 4; s++)
        {
            // The four runs end 1.2, 2.2, 3.2 and 4.2 s after the poisoning. The last one adds
            // nothing, which shows that the poison stops after its third tick.
            f.Run(1f);
            ticks.Add(hit - victim.heathPoint);
        }
        // Ticks at 1, 2 and 3 s after the poisoning, each 0.2 s before the end of one of these seconds.
        Assert.Equal(new[] { 2f, 4f, 6f, 6f }, ticks);
        Assert.Equal(1, f.Played(CasterSounds.Hex));

        // Put away in the middle of its rest, it comes back with its poison ready.
        Assert.False(wand.isPosionReady);
        // About 4.2 s of the 5 s rest have passed, so the poison could not yet have come back by
        // waiting. Being ready after the two changes is due to the change itself.
        f.player1.ChangeWeapon(Sword - 1);
        f.player1.ChangeWeapon(Wand - 1);
        Assert.True(wand.isPosionReady);
        Assert.True(wand.posionReadyEffect.activeSelf);
        Touch();
        Assert.False(wand.isPosionReady);
        Assert.Equal(2, f.Played(CasterSounds.Hex));
    }

    [Fact]
    public void A_dead_fighters_wand_does_not_poison()
    {
        using var f = Armed(Wand, victim: true);
        var wand = f.Held<WeaponMagicWand>();
        var victim = f.opponents[0];
        var part = victim._listColliderBody[0];
        // Player 1 is killed while still holding the wand, so the contact that follows comes from
        // a dead fighter's weapon.
        f.player1.OnGetDame(1000f, Vector2.Zero, false, null, false);
        float start = victim.heathPoint;
        ((ICollisionReceiver)wand).OnCollisionEnter2D(Contact(wand.GetComponent<Collider2D>()!, part, part.attachedRigidbody!.position));
        // A poison would tick after 1 s, so 1.5 s is long enough for a wrongly started one to show
        // in the victim's health.
        f.Run(1.5f);
        Assert.Equal(start, victim.heathPoint);
        // The refused touch must not use up the poison either.
        Assert.True(wand.isPosionReady);
    }

    // ---- war hammer ----

    [Fact]
    public void The_hammer_places_three_strikes_across_the_aim_that_hit_for_one_and_a_half_blows_and_go_after_a_third_of_a_second()
    {
        using var f = Armed(Hammer, victim: true);
        var hammer = f.Held<WeaponHammer>();
        // Far enough out that the hammer itself cannot reach the victim.
        hammer.distanceLingning = 30f;
        // A level aim puts the middle strike of the fan, turned by 0 degrees, right where the
        // victim is placed.
        var aim = new Vector2(-MathF.Sign(f.player1.corpRigid!.position.X), 0f);
        f.aimStick.inputVector = aim;
        // Aiming is done by hand here, since the victim must be placed after the hammer has turned
        // to the aim and before the release calls the strikes. The hammer's position is read after
        // these frames for the same reason.
        f.host.RunFrames(2);
        var victim = f.opponents[0];
        var from = Flat(hammer.transform.position);
        victim.SetPosition(from + aim * hammer.distanceLingning);
        float start = victim.heathPoint;
        f.aimStick.Release();

        Assert.Equal(1, f.Played(CasterSounds.Smite));
        var strikes = hammer._lighningThunder.Select(s => s!).ToList();
        Assert.Equal(3, strikes.Count);
        for (int i = 0; i < 3; i++)
        {
            var s = strikes[i];
            // The strikes are turned by -10, 0 and 10 degrees for i = 0, 1 and 2, and each must
            // lie at the full distance and point outward along its own direction.
            var along = Launch.Fan(aim, 10f * i - 10f);
            Assert.True(s.gameObject.activeSelf);
            Assert.Equal(hammer.Dame, s.dame);
            var offset = Flat(s.transform.position) - from;
            Assert.Equal(hammer.distanceLingning, offset.Length(), 3);
            Assert.True(Vector2.Distance(along, Vector2.Normalize(offset)) < 1e-3f, $"strike {i} at {offset}");
            Assert.True(Vector2.Distance(along, Flat(s.transform.right)) < 1e-3f, $"strike {i} turned to {s.transform.right}");
            Assert.True(s.GetComponent<Rigidbody2D>()!.freezeRotation);
        }
        f.Run(WeaponHammer.StrikeTime - 0.05f);
        // The strikes carry the plain hammer damage, yet the victim loses one and a half times
        // that, and loses it once in all rather than once per strike.
        Assert.Equal(start - 1.5f * hammer.Dame, victim.heathPoint, 3);
        Assert.All(strikes, s => Assert.True(s.gameObject.activeSelf));
        // This ends 0.05 s after StrikeTime. The strikes must then be gone and their rotation free
        // again, ready for the next call.
        f.Run(0.1f);
        Assert.All(strikes, s => Assert.False(s.gameObject.activeSelf));
        Assert.All(strikes, s => Assert.False(s.GetComponent<Rigidbody2D>()!.freezeRotation));
    }

    [Fact]
    public void A_hammer_put_away_while_its_strikes_show_takes_them_away_and_calls_them_afresh_next_time()
    {
        using var f = Armed(Hammer);
        var hammer = f.Held<WeaponHammer>();
        hammer.CountdownTime = 0f;
        f.FireSkill(Inward(f));
        f.Run(0.1f);
        var strikes = hammer._lighningThunder.Select(s => s!).ToList();
        Assert.All(strikes, s => Assert.True(s.gameObject.activeSelf));

        // Only 0.1 s has passed since the strikes appeared, so the change itself has to clear them
        // and free their rotation.
        f.player1.ChangeWeapon(Sword - 1);
        Assert.All(strikes, s => Assert.False(s.gameObject.activeSelf));
        Assert.All(strikes, s => Assert.False(s.GetComponent<Rigidbody2D>()!.freezeRotation));
        f.player1.ChangeWeapon(Hammer - 1);
        // Half a second with the hammer back in hand would reveal strikes brought back by
        // something left over from the broken-off skill.
        f.Run(0.5f);
        Assert.All(strikes, s => Assert.False(s.gameObject.activeSelf));

        f.FireSkill(Inward(f));
        Assert.All(strikes, s => Assert.True(s.gameObject.activeSelf));
        // Being active is not enough on a second call, because the effect was cut short and has to
        // be started again.
        Assert.All(strikes, s => Assert.True(s.effect!.isPlaying));
        f.Run(WeaponHammer.StrikeTime + 0.05f);
        Assert.All(strikes, s => Assert.False(s.gameObject.activeSelf));
    }

    // ---- yo-yo ----

    [Fact]
    public void The_yo_yos_fly_out_on_their_strings_with_the_weapons_damage_and_a_second_skill_throws_them_again_from_the_hand()
    {
        using var f = Armed(YoYo);
        var yoyo = f.Held<WeaponYoYo>();
        yoyo.CountdownTime = 0f;
        var aim = Inward(f);
        f.FireSkill(aim);
        Assert.Equal(1, f.Played(CasterSounds.Whirr));
        // The same three objects are followed through both throws, so the later checks also show
        // that they are reused rather than copied.
        var thrown = yoyo.yoyoList.Select(y => y!).ToList();
        Assert.Equal(3, thrown.Count);
        Assert.All(thrown, y => Assert.True(y.gameObject.activeSelf));
        Assert.All(thrown, y => Assert.Equal(yoyo.Dame, y.dame));
        float a = Heading(aim);
        Assert.Equal(new[] { a - 10f, a, a + 10f }, thrown.Select(y => Heading(y.rg!.velocity)));

        f.Run(0.15f);
        Assert.All(yoyo.strings, s => Assert.True(s!.enabled));
        for (int i = 0; i < 3; i++)
        {
            // Strings and yo-yos share an index. Point 0 of a string stays at the weapon and point
            // 1 follows its yo-yo.
            Assert.Equal(Flat(yoyo.transform.position), Flat(yoyo.strings[i]!.GetPosition(0)));
            Assert.Equal(Flat(thrown[i].transform.position), Flat(yoyo.strings[i]!.GetPosition(1)));
        }
        Assert.All(thrown, y => Assert.True(Vector2.Distance(Flat(y.transform.position), Flat(yoyo.transform.position)) > 5f));

        // The second aim keeps its side but dips below level, so its heading differs from the
        // first. Yo-yos that kept their old course would fail the check.
        var again = Vector2.Normalize(new Vector2(aim.X, -0.2f));
        f.FireSkill(again);
        Assert.Equal(2, f.Played(CasterSounds.Whirr));
        Assert.All(thrown, y => Assert.Equal(Flat(yoyo.transform.position), Flat(y.transform.position)));
        float d = Heading(again);
        Assert.Equal(new[] { d - 10f, d, d + 10f }, thrown.Select(y => Heading(y.rg!.velocity)));

        // At the end of their life they are gone, strings and all, and do not come back.
        f.Run(2f);
        Assert.All(thrown, y => Assert.False(y.gameObject.activeSelf));
        Assert.All(yoyo.strings, s => Assert.False(s!.enabled));
    }

    // ---- spiked mace ----

    [Fact]
    public void The_mace_fires_its_spikes_with_their_own_damage_shows_itself_bare_until_the_cooldown_ends_and_shifts_by_delta_x()
    {
        using var f = Armed(Mace);
        var mace = f.Held<WeaponMace>();
        var picture = mace.thisSpriteRenderer!;
        var spikes = mace.spikes!;
        const float ownDame = 4.5f;
        // A value set by hand shows that the throw leaves the spikes' damage alone, unlike the
        // yo-yos, which take the weapon's.
        spikes.dame = ownDame;
        mace.deltaX = -0.55f;
        Assert.Equal(mace.maceWithSaw, picture.sprite);
        Assert.Equal(GameArt.BareMaceSprite, mace.maceWithoutSaw);

        var aim = Inward(f);
        f.aimStick.inputVector = aim;
        f.host.RunFrames(2);
        // The local position is read while still aiming, just before the release, so the
        // difference below is only the shift made when the picture changes.
        float x = mace.transform.localPosition.X;
        f.aimStick.Release();
        Assert.Equal(mace.maceWithoutSaw, picture.sprite);
        Assert.Equal(x - 0.55f, mace.transform.localPosition.X, 4);
        Assert.Equal(1, f.Played(CasterSounds.Shing));
        Assert.True(spikes.gameObject.activeSelf);
        Assert.Equal(ownDame, spikes.dame);
        Assert.Equal(Heading(aim), Heading(spikes.rg!.velocity));

        // Every call shifts by deltaX, whatever the picture shown before.
        x = mace.transform.localPosition.X;
        // SetSprites(true) moves the mace by -deltaX, which is +0.55 here, so two calls give x +
        // 1.1. The two calls with false below undo this and leave the bare picture showing.
        mace.SetSprites(true);
        mace.SetSprites(true);
        Assert.Equal(x + 1.1f, mace.transform.localPosition.X, 4);
        mace.SetSprites(false);
        mace.SetSprites(false);

        // The cooldown began at the release. The picture is still bare 0.2 s before its end, and
        // 0.1 s after it the spikes must be back on.
        f.Run(mace.CountdownTime - 0.2f);
        Assert.Equal(mace.maceWithoutSaw, picture.sprite);
        f.Run(0.3f);
        Assert.Equal(mace.maceWithSaw, picture.sprite);
    }

    [Fact]
    public void Mace_spikes_still_flying_come_back_and_fly_along_the_new_aim()
    {
        using var f = Armed(Mace);
        var mace = f.Held<WeaponMace>();
        mace.CountdownTime = 0f;
        var spikes = mace.spikes!;
        f.FireSkill(Inward(f));
        f.Run(0.2f);
        Assert.True(spikes.gameObject.activeSelf);
        // The spikes have to be clearly away from the mace first, or finding them at its position
        // after the second throw would prove nothing.
        Assert.True(Vector2.Distance(Flat(spikes.transform.position), Flat(mace.transform.position)) > 5f);
        // Straight up is a heading of 90 degrees, far from the first aim of 17 or 163, so a
        // leftover velocity cannot pass.
        var again = new Vector2(0f, 1f);
        f.FireSkill(again);
        Assert.Equal(Flat(mace.transform.position), Flat(spikes.transform.position));
        Assert.Equal(90f, Heading(spikes.rg!.velocity));
    }

    // ---- all five ----

    [Theory]
    [InlineData(Hammer)]
    [InlineData(Mace)]
    [InlineData(YoYo)]
    [InlineData(Wand)]
    [InlineData(ElectricSword)]
    public void A_computer_fighter_uses_the_skill_and_a_weapon_change_in_mid_skill_leaves_it_free(int weapon)
    {
        using var f = FightHost.Armed(weapon, autoplay: true);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        Assert.True(w.isHasActiveSkill);
        // Nobody moves the stick. The computer has up to 240 frames to use the skill by itself,
        // and the fight's own count tells when it has.
        Assert.True(f.host.RunUntil(() => FightResults.current.player1Skills == 1, 240));
        // A few frames more let the skill get going, so the weapon is changed in the middle of it
        // and not at its first moment.
        f.host.RunFrames(3);
        f.player1.ChangeWeapon(Sword - 1);
        var p = f.player1;
        Assert.False(p.playerDirection!.lockDirection);
        Assert.All(p.listRg, rb => Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType));
        Assert.False(p.currentWeapon!.GetComponent<Rigidbody2D>()!.freezeRotation);
        f.player1.ChangeWeapon(weapon - 1);
        // The same weapon object is looked at again once it is back in hand, because a freeze left
        // on it would only matter from then on.
        Assert.False(w.rg!.freezeRotation);
    }

    // ---- looks and sounds ----

    [Theory]
    [InlineData(Hammer)]
    [InlineData(Mace)]
    [InlineData(YoYo)]
    [InlineData(Wand)]
    [InlineData(ElectricSword)]
    public void Every_picture_of_the_weapon_and_what_it_sends_is_drawn_and_on_its_fighters_layer(int weapon)
    {
        using var f = Armed(weapon);
        var w = f.player1.currentWeapon!.GetComponent<Weapon>()!;
        w.CountdownTime = 0f;
        // The skill must be fired before the shots are gathered, since the ball lists are filled
        // by throwing.
        f.FireSkill(Inward(f));
        var shots = w switch
        {
            WeaponElectricSword s => s.ListBall,
            WeaponMagicWand m => m.ListBall,
            WeaponHammer h => h._lighningThunder.Select(s => s!.gameObject).ToList(),
            WeaponYoYo y => y.yoyoList.Select(s => s!.gameObject).ToList(),
            WeaponMace m => new List<GameObject> { m.spikes!.gameObject },
            _ => throw new ArgumentException(w.GetType().Name),
        };
        Assert.NotEmpty(shots);
        // Inactive children are included, so parts that are hidden at this moment are checked for
        // layer and picture too.
        var all = shots.Append(w.gameObject).SelectMany(go => go.GetComponentsInChildren<Transform>(true)).Select(t => t.gameObject).ToList();
        Assert.All(all, go => Assert.Equal(w.gameObject.layer, go.layer));

        var lib = new SpriteLibrary();
        GameArt.Register(lib);
        // Both sources are needed, the general art and the weapons' own pictures, or names defined
        // in only one of them would count as missing.
        WeaponCatalog.DefinePictures(lib);
        var sprites = all.SelectMany(go => go.GetComponents<SpriteRenderer>()).Select(s => s.sprite)
            .Concat(all.SelectMany(go => go.GetComponents<ParticleEffect>()).Select(p => p.sprite)).ToList();
        Assert.All(sprites, s => Assert.Contains(s, lib.names));
        Assert.NotNull(w.skillSound);
    }

    [Theory]
    [InlineData(CasterSounds.Arc, 0.2f, 0.4f)]
    [InlineData(CasterSounds.Chime, 0.5f, 1f)]
    [InlineData(CasterSounds.Hex, 0.25f, 0.5f)]
    [InlineData(CasterSounds.Smite, 0.8f, 1.2f)]
    [InlineData(CasterSounds.Whirr, 0.3f, 0.6f)]
    [InlineData(CasterSounds.Shing, 0.35f, 0.6f)]
    public void Caster_sounds_are_audible_never_clip_and_have_their_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = new SoundBank().Get(name);
        Assert.NotNull(clip);
        Assert.InRange(clip!.length, minSeconds, maxSeconds);
        // The peak must reach 0.3 to be heard and may not pass 1, where the sound would clip.
        Assert.InRange(clip.samples.Max(MathF.Abs), 0.3f, 1f);
        // Max passes over NaN when other samples are numbers, so the peak check alone would miss a
        // broken sample.
        Assert.All(clip.samples, v => Assert.True(float.IsFinite(v)));
    }
}
