using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The flame hand: its skill lights every object of <see cref="flammes"/>. The hand never puts them out in a fight;
/// each burns out as its own object decides (see <see cref="FlammeLife"/>). Put away, the hand puts them all out.
/// </summary>
public sealed class WeaponFlammeHand : Weapon
{
    public GameObject[] flammes = [];

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Skill();
    }

    public void Skill()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        foreach (var flame in flammes) flame?.SetActive(true);
    }

    protected override void StopSkill()
    {
        foreach (var flame in flammes) flame?.SetActive(false);
    }
}
