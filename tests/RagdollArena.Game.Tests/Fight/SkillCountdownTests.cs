/*
 * Takes one skill indicator through a full cycle in a running fight: full when the weapon is
 * taken, emptied by the skill, refilled over the cooldown and hidden for a weapon without a skill.
 * The order matters, because each step starts from the state the step before it left, such as the
 * finished cooldown.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class SkillCountdownTests
{
    [Fact]
    public void The_indicator_empties_on_the_skill_refills_over_the_cooldown_and_hides_for_a_weapon_without_skill()
    {
        using var f = new FightHost().Load().PastCountdown();
        var p = f.player1;
        var indicator = f.scene.skillCountdowns[0];
        p.ChangeWeapon(0);
        var sword = p.currentWeapon!.GetComponent<Weapon>()!;
        indicator.SetWeapon(sword);
        Assert.True(indicator.gameObject.activeSelf);
        Assert.True(indicator.weaponParent!.GetChild(0).gameObject.activeSelf);

        f.FireSkill(new Vector2(0f, 1f));
        Assert.Equal(0.02f, indicator.fillImage!.fillAmount, 3); // emptied, then the first of 50 steps at once
        Assert.True(indicator.bgFill!.gameObject.activeSelf);
        Assert.True(indicator.blockImage!.activeSelf);

        // The fill grows with the time passed, so half the cooldown should read about 0.5; the
        // margin of 0.1 allows for a refill that moves in steps.
        f.Run(sword.CountdownTime / 2f);
        Assert.InRange(indicator.fillImage.fillAmount, 0.4f, 0.6f);
        f.Run(sword.CountdownTime / 2f + 0.1f);
        Assert.Equal(1f, indicator.fillImage.fillAmount, 3);
        Assert.False(indicator.bgFill.gameObject.activeSelf);
        Assert.False(indicator.blockImage.activeSelf);

        p.ChangeWeapon(5); // the katana has no skill
        indicator.SetWeapon(p.currentWeapon!.GetComponent<Weapon>());
        Assert.False(indicator.gameObject.activeSelf);
        Assert.False(indicator.weaponParent.GetChild(0).gameObject.activeSelf);
        Assert.True(indicator.weaponParent.GetChild(5).gameObject.activeSelf);

        p.ChangeWeapon(0);
        // The sword's cooldown has run out by now, so coming back to it shows a full, unblocked
        // indicator at once.
        indicator.SetWeapon(sword);
        Assert.True(indicator.gameObject.activeSelf);
        Assert.Equal(1f, indicator.fillImage.fillAmount);
        Assert.False(indicator.blockImage.activeSelf);
    }
}
