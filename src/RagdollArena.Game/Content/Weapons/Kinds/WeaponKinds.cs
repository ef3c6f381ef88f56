/*
 * Routes a weapon under construction to the builder for its catalog kind, and returns the
 * component that builder attached, typed as the common Weapon base so that callers need not know
 * the kind.
 */
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>Gives a weapon object the component of its kind, with the kind's tuning and effects; plain otherwise.</summary>
public static class WeaponKinds
{
    /// <summary>
    /// The entry's kind alone decides the arm: Sword goes to SwordKind.Add, which puts a
    /// WeaponSword on b.weapon, sets its bonusDame to 2 and returns it. A kind with no arm falls to
    /// the last line and gets a bare Weapon without an exception, so a new kind needs its arm here
    /// to get its skill. Call this once per weapon, since adding is not idempotent: a second call
    /// would attach another component.
    /// </summary>
    public static Weapon Add(WeaponBuild b) => b.entry.kind switch
    {
        WeaponKind.Sword => SwordKind.Add(b),
        WeaponKind.DemonBook => DemonBookKind.Add(b),
        WeaponKind.IronSaw => IronSawKind.Add(b),
        WeaponKind.MechineSaw => MechineSawKind.Add(b),
        WeaponKind.IronSpikes => IronSpikesKind.Add(b),
        WeaponKind.Remote => RemoteKind.Add(b),
        WeaponKind.Minion => MinionKind.Add(b),
        WeaponKind.Lance => LanceKind.Add(b),
        WeaponKind.Scythe => ScytheKind.Add(b),
        WeaponKind.Knife => KnifeKind.Add(b),
        WeaponKind.LifestealKatana => LifestealKatanaKind.Add(b),
        WeaponKind.Gauntlet => GauntletKind.Add(b),
        WeaponKind.Gun => GunKind.Add(b),
        WeaponKind.GattingGun => GattingGunKind.Add(b),
        WeaponKind.Rocket => RocketKind.Add(b),
        WeaponKind.Bow => BowKind.Add(b),
        WeaponKind.Slingshot => SlingshotKind.Add(b),
        WeaponKind.Shuriken => ShurikenKind.Add(b),
        WeaponKind.Bomb => BombKind.Add(b),
        WeaponKind.Boomerang => BoomerangKind.Add(b),
        WeaponKind.FlammeShield => FlammeShieldKind.Add(b),
        WeaponKind.Hook => HookKind.Add(b),
        WeaponKind.ElectricSword => ElectricSwordKind.Add(b),
        WeaponKind.MagicWand => MagicWandKind.Add(b),
        WeaponKind.Hammer => HammerKind.Add(b),
        WeaponKind.YoYo => YoYoKind.Add(b),
        WeaponKind.Mace => MaceKind.Add(b),
        WeaponKind.Axe => AxeKind.Add(b),
        WeaponKind.Shield => ShieldKind.Add(b),
        WeaponKind.FlammeHand => FlammeHandKind.Add(b),
        WeaponKind.Pioche => PiocheKind.Add(b),
        WeaponKind.ThunderHammer => ThunderHammerKind.Add(b),
        WeaponKind.SpellBook => SpellBookKind.Add(b),
        _ => b.weapon.AddComponent<Weapon>(),
    };
}
