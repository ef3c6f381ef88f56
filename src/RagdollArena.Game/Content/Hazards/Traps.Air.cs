using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>The wind machines, the freezing clouds and vents, and the switch box that turns machines or vents on at random.</summary>
public static partial class Traps
{
    //                                    value    what it does
    public const float FanSize = 5f;          // the machine's housing, a square
    public const float WindReach = 28f;       // how far the wind blows from the housing
    public const float WindWidth = 9f;        // about a fighter's height
    public const float WindSpeed = 45f;       // per body part in the wind, every step: about a third of a fighter's weight
    public const float CloudRadius = 6.5f;
    public const float CloudLife = 2.5f;      // seconds a cloud lasts once switched on
    public const float VentWidth = 8f;
    public const float SwitchedWindTime = 3f; // seconds a machine the switch box turns on keeps blowing

    /// <summary>
    /// A wind machine with its housing at <paramref name="at"/>, blowing along <paramref name="dir"/> over
    /// <paramref name="reach"/>. With <paramref name="enableTime"/> 0 it blows for good; otherwise it is built off and
    /// blows that many seconds each time something (a <see cref="Switch"/>) turns it on. The housing stays in view;
    /// the machine the returned component sits on is the wind itself, its first child the streaks.
    /// </summary>
    public static BlowMachine WindMachine(Transform parent, Vector2 at, Vector2 dir, float reach = WindReach, float enableTime = 0f,
        float speed = WindSpeed)
    {
        dir = dir == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(dir);
        var housing = Piece(parent, "WindMachine", at, Meteore.TrapTag, FightLayers.Hazard);
        housing.transform.localEulerAngles = new Vector3(0f, 0f, Angle(dir));
        Picture(housing, HazardArt.Fan, new Vector2(FanSize), HazardEffects.TrapOrder + 1);

        var wind = EffectParts.Object("Wind", housing.transform, new Vector2(FanSize / 2f, 0f));
        if (enableTime > 0f) wind.SetActive(false);
        HazardEffects.WindStream(wind.transform, reach, WindWidth, dir);
        var area = wind.AddComponent<BoxCollider2D>();
        area.size = new Vector2(reach, WindWidth);
        area.offset = new Vector2(reach / 2f, 0f);
        area.isTrigger = true;
        var machine = wind.AddComponent<BlowMachine>();
        machine.dir = dir;
        machine.speed = speed;
        machine.enableTime = enableTime;
        machine.blowSound = SoundBank.Clip(HazardSounds.Gust);
        return machine;
    }

    /// <summary>
    /// A freezing cloud of <paramref name="radius"/> centred on <paramref name="at"/>, built off: switched on, it
    /// stuns every fighter part entering it and is gone after <paramref name="life"/> seconds. Its first child is its
    /// frost, so a <see cref="Switch"/> can serve it too.
    /// </summary>
    public static FreezeTrap FreezeCloud(Transform parent, Vector2 at, float radius = CloudRadius, float life = CloudLife)
    {
        var go = Piece(parent, "FreezeCloud", at, Meteore.TrapTag, FightLayers.Hazard);
        go.SetActive(false);
        var effect = HazardEffects.FrostCloud(go.transform, radius);
        effect.duration = 1f;
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = radius;
        area.isTrigger = true;
        var cloud = go.AddComponent<FreezeTrap>();
        cloud.activeDuration = life;
        cloud.effect = effect;
        cloud.freezeSound = SoundBank.Clip(HazardSounds.Frost);
        return cloud;
    }

    /// <summary>A frost vent in the floor at <paramref name="at"/> (the middle of its top) with its cloud, off, just above it.</summary>
    public static FreezeTrap FreezeVent(Transform parent, Vector2 at, float radius = CloudRadius, float life = CloudLife)
    {
        var vent = Piece(parent, "FrostVent", at - new Vector2(0f, 0.4f), "Untagged", FightLayers.Arena);
        Picture(vent, HazardArt.Vent, new Vector2(VentWidth, VentWidth * 40f / 128f), HazardEffects.TrapOrder);
        return FreezeCloud(parent, at + new Vector2(0f, radius * 0.8f), radius, life);
    }

    /// <summary>
    /// The switch box over up to <see cref="BlowMachineController.MaxMachines"/> machines or clouds: every second it
    /// turns one of them on at random. Give it machines built with a time, so each blows a while and stops.
    /// </summary>
    public static BlowMachineController Switch(Transform parent, params GameObject[] machines)
    {
        var go = new GameObject("MachineSwitch");
        go.transform.SetParent(parent, false);
        var box = go.AddComponent<BlowMachineController>();
        box.listMachine = machines;
        return box;
    }
}
