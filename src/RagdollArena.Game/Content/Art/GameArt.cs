using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Every sprite of the game but the weapons' and the arena picker's, which come with the weapons' rows and the arenas
/// (<c>WeaponCatalog.DefinePictures</c>, <c>ArenaPictures.Define</c>): the engine's starter art, then fighters, hats
/// and the arena.
/// </summary>
public static class GameArt
{
    public static void Register(SpriteLibrary lib)
    {
        StarterArt.Register(lib);
        FighterArt.Register(lib);
        HatCatalog.Register(lib);
        BackdropArt.Register(lib);
        TerrainArt.Register(lib);
        EffectArt.Register(lib);
        BlastArt.Register(lib);
        MeleeSkillArt.Register(lib);
        BladeSkillArt.Register(lib);
        ProjectileArt.Register(lib);
        ThrowerArt.Register(lib);
        SpellArt.Register(lib);
        ShooterArt.Register(lib);
        ThrownArt.Register(lib);
        CasterArt.Register(lib);
        EnemyStrikeArt.Register(lib);
        StrikeArt.Register(lib);
        ArenaArt.Register(lib);
        HazardArt.Register(lib);
        PlatformArt.Register(lib);
        ItemArt.Register(lib);
        ShopArt.Register(lib);
        LogoArt.Register(lib);
        RewardArt.Register(lib);
        HomeArt.Register(lib);
    }

    /// <summary>The mace's picture while its spikes recharge.</summary>
    public const string BareMaceSprite = WeaponArt.BareMace;
}
