/*
 * Checks the weapon catalogue, the fighter templates built from it and the weapon player 1 starts
 * with. The tests that need a running game create a FightHost and dispose it at the end. Some
 * instantiate a template in that host without loading a fight, which gives a demonstration
 * fighter. Others call Load and read the fighter the scene made, with stored preferences written
 * in beforeLoad so that they are in place when the scene reads them. Weapon indices count from 1
 * while child slots under weaponParent count from 0, so the tests convert between the two.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Weapons;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public class FighterTemplateTests
{
    [Fact]
    public void The_game_has_32_weapons_by_index_with_their_own_names_and_pictures_and_the_default_unlocks()
    {
        Assert.Equal(32, WeaponCatalog.Count);
        Assert.Equal(Enumerable.Range(1, WeaponCatalog.Count), WeaponCatalog.All.Select(w => w.index));
        Assert.Equal(WeaponCatalog.Count, WeaponCatalog.All.Select(w => w.name).Distinct().Count());
        Assert.Equal(WeaponCatalog.Count, WeaponCatalog.All.Select(w => w.art.sprite).Distinct().Count());
        var unlock = WeaponCatalog.DefaultUnlockList().listBool;
        // The list has one entry more than there are weapons because it is read by the one-based
        // weapon index. Entry 0 belongs to no weapon and is true, so the comparison below starts
        // at 1 and reads unlock[i] without an offset.
        Assert.Equal(WeaponCatalog.Count + 1, unlock.Count);
        Assert.True(unlock[0]);
        Assert.Equal(WeaponCatalog.UnlockedByDefault(), Enumerable.Range(1, WeaponCatalog.Count).Where(i => unlock[i]));
        Assert.True(WeaponCatalog.UnlockedByDefault().Count >= 2);
        // Both ends just outside the range 1 to 32 must give null.
        Assert.Null(WeaponCatalog.Get(0));
        Assert.Null(WeaponCatalog.Get(WeaponCatalog.Count + 1));
    }

    [Fact]
    public void Every_kind_of_the_kinds_folder_builds_a_row_and_the_minions_kind_stays_out_of_the_catalog()
    {
        // Kinds are found by reflection: a type in the catalogue's namespace with a public static
        // Add that takes a WeaponBuild and returns a Weapon. A new kind of that shape is picked up
        // without editing this test.
        var kinds = typeof(WeaponCatalog).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(WeaponCatalog).Namespace)
            .Select(t => t.GetMethod("Add", BindingFlags.Public | BindingFlags.Static, [typeof(WeaponBuild)]))
            .Where(m => m != null && m.ReturnType.IsAssignableTo(typeof(Weapon)))
            .Select(m => m!.CreateDelegate<WeaponKind>()).ToList();
        // Guards the search itself, since Assert.All passes on an empty list. With 32 weapons at
        // least 17 kinds must be found, so a renamed method or moved namespace fails here.
        Assert.True(kinds.Count > WeaponCatalog.Count / 2, $"only {kinds.Count} kinds found");
        var catalog = WeaponCatalog.All.Select(w => w.kind).ToList();
        var minions = WeaponCatalog.Minions.Select(w => w.kind).ToList();
        // Delegates to the same static method compare equal, so Contains matches the kinds created
        // here with those stored on the weapons.
        Assert.All(kinds, k => Assert.True(catalog.Contains(k) || minions.Contains(k), $"{k.Method.DeclaringType!.Name} builds no weapon"));
        Assert.All(minions, k => Assert.DoesNotContain(k, catalog));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_template_has_hurtable_parts_on_its_layer_and_one_weapon_per_slot_in_its_group(bool player1)
    {
        using var f = new FightHost();
        var profile = player1 ? FightScene.Fighters[0] : FightScene.Fighters[1];
        var root = EngineObject.Instantiate(FighterTemplate.Make(profile));
        var fighter = root.GetComponent<PlayerController>()!;
        Assert.NotNull(root.GetComponent<PlayerHeart>());
        Assert.Equal(profile.tag, root.tag);
        int bodyLayer = player1 ? FightLayers.Player1Body : FightLayers.OpponentBody;
        Assert.Equal(bodyLayer, root.layer);

        Assert.Equal(12, fighter.listRg.Count);
        Assert.Same(fighter.corpRigid, fighter.listRg[0]);
        Assert.Equal(RagdollLayout.Torso, fighter.corpRigid!.name);
        var bodyColliders = fighter.body!.GetComponentsInChildren<Collider2D>();
        Assert.Equal(12, bodyColliders.Length);
        // The group number differs from copy to copy, so the first collider's value serves as the
        // reference for the other body parts and, further down, for the weapons.
        int group = bodyColliders[0].collisionGroup;
        Assert.All(bodyColliders, c =>
        {
            Assert.Equal("Body", c.tag);
            // Limbs sit on a layer derived from the body layer, while the remaining parts stay on
            // the body layer itself.
            Assert.Equal(RagdollLayout.IsLimb(c.gameObject.name) ? FightLayers.LimbLayer(bodyLayer) : bodyLayer, c.gameObject.layer);
            Assert.Equal(group, c.collisionGroup);
            Assert.Same(fighter, c.GetComponent<Body>()!._playerController);
        });

        Assert.Equal(WeaponCatalog.Count, fighter.weaponParent!.childCount);
        // The slot order must equal the catalogue order, because a weapon is selected by its child
        // position: slot 0 holds index 1 and slot 31 holds index 32.
        for (int slot = 0; slot < WeaponCatalog.Count; slot++)
        {
            var w = fighter.weaponParent.GetChild(slot).gameObject;
            Assert.Equal(WeaponCatalog.All[slot].name, w.name);
            Assert.Equal("Weapon", w.tag);
            Assert.Equal(player1 ? FightLayers.Player1Weapon : FightLayers.OpponentWeapon, w.layer);
            Assert.Equal(group, w.GetComponent<Collider2D>()!.collisionGroup);
            Assert.Same(fighter, w.GetComponent<Weapon>()!.playerController);
        }
        // All the weapons exist as children at once, and the one in hand is the single active
        // child.
        Assert.Single(Enumerable.Range(0, WeaponCatalog.Count), i => fighter.weaponParent.GetChild(i).gameObject.activeSelf);
        Assert.Equal(4, fighter.effectHits.Length);
        Assert.All(fighter.effectHits, e => Assert.False(e.gameObject.activeSelf));
        Assert.NotNull(fighter.stunEffect);
        Assert.NotNull(fighter.hitBodySound);
        Assert.True(fighter.isDemo, "without a fight scene controller a fighter is a demonstration fighter");
    }

    [Fact]
    public void Two_copies_of_a_template_get_different_collision_groups()
    {
        using var f = new FightHost();
        var a = EngineObject.Instantiate(FighterTemplate.Make(FightScene.Fighters[1])).GetComponent<PlayerController>()!;
        var b = EngineObject.Instantiate(FighterTemplate.Make(FightScene.Fighters[1])).GetComponent<PlayerController>()!;
        // One collider from each copy is enough, as the template test above shows that the parts
        // of a fighter share one group.
        Assert.NotEqual(a._listColliderBody[0].collisionGroup, b._listColliderBody[0].collisionGroup);
    }

    [Fact]
    public void A_demonstration_fighter_keeps_its_health_but_shows_the_hit_and_raises_the_callback()
    {
        using var f = new FightHost();
        var fighter = EngineObject.Instantiate(FighterTemplate.Make(FightScene.Fighters[1])).GetComponent<PlayerController>()!;
        int accepted = 0;
        fighter.OnGetDame(50f, new Vector2(1f, 2f), true, () => accepted++, false);
        // The 50 damage leaves health at 100, yet the callback runs once and one of the four hit
        // effects lights up.
        Assert.Equal(100f, fighter.heathPoint);
        Assert.Equal(1, accepted);
        Assert.Single(fighter.effectHits, e => e.gameObject.activeSelf);
        f.host.RunFrames(90);
        Assert.All(fighter.effectHits, e => Assert.False(e.gameObject.activeSelf));
    }

    /// <summary>
    /// A stored index above 0 is used as it is, even index 4, which the list marks as locked, or
    /// 32, which lies beyond its six entries. Stored 0 asks for a draw: the list unlocks 2, 3 and
    /// 5, the last random weapon was 3, so 2 and 5 remain.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 4 })]
    [InlineData(32, new[] { 32 })]
    [InlineData(0, new[] { 2, 5 })]
    public void Player_1_holds_the_stored_weapon_or_a_random_unlocked_one_other_than_the_last(int stored, int[] allowed)
    {
        // Several seeds repeat the draw, so a forbidden weapon has more than one chance to turn
        // up.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var f = new FightHost(seed: seed, beforeLoad: () =>
            {
                Prefs.SetInt(StaticString.WeaponPlayer1Index, stored);
                Prefs.SetInt(StaticString.WeaponPlayer1IndexRandom, 3);
                Help.SaveJson(new ListBoolJson { listBools = [true, false, true, true, false, true] },
                    StaticString.BaseURL + StaticString.ListUnlockWeapon);
            }).Load();
            int slot = f.player1.currentWeapon!.transform.GetSiblingIndex();
            // The slot counts from 0 and the allowed indices from 1, so weapon 4 is expected in
            // slot 3.
            Assert.Contains(slot + 1, allowed);
            Assert.True(f.player1.currentWeapon.activeSelf);
            Assert.Equal(slot, f.scene.baseWeaponPlayer1Index);
            Assert.True(FightSceneUI.Instance!.weaponInJoystick!.GetChild(slot).gameObject.activeSelf);
        }
    }

    [Fact]
    public void Without_an_unlock_file_player_1_draws_from_the_weapons_a_new_player_owns()
    {
        using var f = new FightHost().Load();
        Assert.Contains(f.player1.currentWeapon!.transform.GetSiblingIndex() + 1, WeaponCatalog.UnlockedByDefault());
    }

    [Fact]
    public void Changing_weapon_puts_the_new_one_in_the_old_one_s_place_and_turn()
    {
        using var f = new FightHost(beforeLoad: () => Prefs.SetInt(StaticString.WeaponPlayer1Index, 1)).Load();
        f.Run(3.5f);
        var old = f.player1.currentWeapon!;
        // How far the old weapon has turned away from its own base rotation. Weapons may have
        // different base rotations, so this difference is what carries over, not the raw angle.
        var turn = old.transform.eulerAngles.Z - old.GetComponent<Weapon>()!.baseRotation.Z;
        // The argument is a zero-based slot, as the sibling index asserted below shows, so 6
        // selects the weapon with index 7.
        f.player1.ChangeWeapon(6);
        var now = f.player1.currentWeapon!;
        Assert.False(old.activeSelf);
        Assert.True(now.activeSelf);
        Assert.Equal(6, now.transform.GetSiblingIndex());
        Assert.True(Vector3.Distance(old.transform.position, now.transform.position) < 1e-3f);
        float expected = WeaponHolder.RestAngle + turn;
        // The remainder folds whole turns away: angles of 370 and 10 differ by 360, which gives 0
        // and counts as equal.
        Assert.Equal(0f, MathF.IEEERemainder(now.transform.eulerAngles.Z - expected, 360f), 2);
    }
}
