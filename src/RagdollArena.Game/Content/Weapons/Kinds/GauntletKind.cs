using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>The meteor gauntlet: its skill rains meteors around its fighter.</summary>
public static class GauntletKind
{
    // ---- tuning ----
    /// <summary>Seconds the meteors fall after the skill is used: half the weapon's 7 s cooldown.</summary>
    public const float SkillDuration = 3.5f;
    /// <summary>Seconds between meteors and before the first: eleven drops a skill, the first 0.3 s after it starts.</summary>
    public const float FireTime = 0.3f;
    /// <summary>Meteors in the air at once; a drop while all are falling is skipped (a fall lasts about 0.7 s).</summary>
    public const int PooledAmount = 3;
    /// <summary>Damage of a meteor's hit, a heavy blow; in duels about one meteor in seven lands on a fighter.</summary>
    public const float MeteorDame = 20f;
    /// <summary>Whole seconds a meteor that lands on nothing keeps falling before it goes.</summary>
    public const int MeteorLife = 2;
    /// <summary>Under a ceiling a meteor starts this far below it (a little more than its radius).</summary>
    public const float RoofClearance = Blasts.MeteorRadius + 0.6f;

    public static Weapon Add(WeaponBuild b)
    {
        var gauntlet = b.weapon.AddComponent<WeaponGauntlet>();
        gauntlet.skillDuration = SkillDuration;
        gauntlet.skillSound = SoundBank.Clip(BlastSounds.GauntletCall);

        var go = b.Child("MeteorRain", Vector2.Zero);
        go.SetActive(false);
        var rain = go.AddComponent<MeteoreApparition>();
        rain.fireTime = FireTime;
        rain.pooledAmount = PooledAmount;
        rain.Enable = true;
        rain.bloc = Blasts.Meteor(MeteorLayer(b.layer), b.group, MeteorDame, MeteorLife);
        rain.meteoreSound = SoundBank.Clip(BlastSounds.MeteorFall);
        rain.playerController = b.owner;
        rain.roofMask = 1 << FightLayers.Arena;
        rain.roofClearance = RoofClearance;
        gauntlet.createMeteore = rain;
        return gauntlet;
    }

    /// <summary>Player 1's meteors lie on its own layer (they are its damage); everyone else's on the computer fighters' shot layer.</summary>
    public static int MeteorLayer(int weaponLayer) => weaponLayer == FightLayers.Player1Weapon ? FightLayers.Player1Weapon : FightLayers.EnemyShot;
}
