using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The pickaxe: its skill plants the explosive charge <see cref="ChargeDistance"/> units ahead along the aim, with
/// <see cref="TNTdame"/> damage. A charge still burning from the last skill is moved and given the new damage but keeps
/// its fuse. The charge lies outside the pickaxe, so it goes on burning after the pickaxe is put away.
/// </summary>
public sealed class WeaponPioche : Weapon
{
    public const float ChargeDistance = 6f;

    public TNT? TNT;
    public float TNTdame;

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        SetupTNT();
    }

    public void SetupTNT()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        if (TNT == null) return;
        var from = transform.position;
        var aim = PlayerDirection.Normalized(playerController?.playerDirection?.direction ?? Vector2.Zero);
        TNT.Place(new Vector2(from.X, from.Y) + aim * ChargeDistance);
        TNT.dame = TNTdame;
        TNT.gameObject.SetActive(true);
    }
}
