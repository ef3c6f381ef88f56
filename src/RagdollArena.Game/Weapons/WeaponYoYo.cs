using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The yo-yo: its skill throws its three yo-yos from the weapon in a fan along the aim (−10°, 0°, +10°) with the
/// weapon's damage. They are plain shots that vanish on contact or at the end of their life; a skill while they still
/// fly calls them back to the weapon and throws them again.
/// </summary>
public sealed class WeaponYoYo : Weapon
{
    public Arrow?[] yoyoList = [];
    public float currentDelayTime;

    /// <summary>String i runs from the weapon to yo-yo i while that one flies.</summary>
    public LineRenderer?[] strings = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (yoyoList.Length < 3) Debug.LogWarning($"Yo-yo '{name}' has {yoyoList.Length} of its 3 yo-yos.");
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Skill();
    }

    public void Skill()
    {
        var a = Shooter.Aim(playerController);
        Shooter.Play(playerController, skillSound);
        for (int i = 0; i < 3 && i < yoyoList.Length; i++)
            if (yoyoList[i] is { } yoyo) Shoot(yoyo, Launch.Fan(a, 10f * i - 10f));
    }

    public void Shoot(Arrow yoyo, Vector2 dir) => Launch.Fire(yoyo, transform.position, dir, Dame);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        for (int i = 0; i < strings.Length; i++)
        {
            var line = strings[i];
            if (line == null) continue;
            var yoyo = i < yoyoList.Length ? yoyoList[i] : null;
            bool flying = yoyo != null && !yoyo.isDestroyed && yoyo.gameObject.activeInHierarchy;
            if (line.enabled != flying) line.enabled = flying;
            if (!flying) continue;
            line.SetPosition(0, transform.position);
            line.SetPosition(1, yoyo!.transform.position);
        }
    }
}
