namespace RagdollArena.Game.Content.Weapons;

/// <summary>The weapon kinds: how a weapon behaves beyond the shared contact damage. <see cref="Minion"/> is the survival minions' plain weapon.</summary>
public enum WeaponKind
{
    Sword, Axe, Hammer, Lance, Knife, LifestealKatana, Scythe, Mace, Shield, Bow, Gun, GattingGun, Rocket, Slingshot,
    Shuriken, Bomb, Boomerang, YoYo, MagicWand, SpellBook, FlammeHand, ElectricSword, ThunderHammer, DemonBook,
    IronSaw, MechineSaw, IronSpikes, Gauntlet, Remote, Pioche, FlammeShield, Hook, Minion,
}
