/*
 * One run follows two purchases through the whole game: bought in the shop, picked on the setup
 * screen and worn by the player in the fight. It runs on a FightHost, so it uses ShopHost's static
 * helpers and passes the host along. Each change of screen is waited for, because a press needs
 * its control to be shown.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Shop.ShopHost;

namespace RagdollArena.Game.Tests.Shop;

public class ShopToFightTests
{
    private const int Dagger = 5, Beanie = 3;

    [Fact]
    public void A_weapon_and_a_hat_bought_in_the_shop_are_picked_on_the_setup_screen_and_worn_in_the_fight()
    {
        using var f = new FightHost(TargetScene.ChooseMode, beforeLoad: () => Prefs.SetInt(StaticString.GoldText, 1000));
        var host = f.host;
        SceneManager.LoadScene(HomeScene.Name);
        Assert.True(Arrive(host, HomeScene.Name));
        Press(host, HomeScene.ShopTitle);
        WaitForPages(host);
        Press(host, "ShopWeapon_" + Dagger);
        Press(host, "BUY");
        Press(host, "TabHats");
        Press(host, "ShopHat_" + Beanie);
        Press(host, "BUY");
        Press(host, HomeBar.HomeCaption);
        host.RunSeconds(Home.HomeHost.Settle);
        Press(host, HomePageBuilder.Arena);
        Assert.True(Arrive(host, RepairFightScene.Name));

        var weapons = EngineObject.FindObjectOfType<RepairFightController>()!.chooseWeaponPlayer1!;
        var hats = EngineObject.FindObjectsOfType<ChooseHat>().Single(h => h.name == "HatPlayer1");
        // The limit on presses makes a picker that never reaches the dagger fail the check below
        // instead of looping forever.
        for (int i = 0; i < 40 && weapons.CurrentWeaponIndex != Dagger; i++) Press(host, "WeaponPlayer1Next");
        for (int i = 0; i < 20 && hats.CurrentHat != Beanie; i++) Press(host, "HatPlayer1Next");
        // The false in the middle is the proof of purchase: the dagger is not locked.
        Assert.Equal((Dagger, false, Beanie), (weapons.CurrentWeaponIndex, weapons.IsLockWeapon, hats.CurrentHat));
        Press(host, "FIGHT");
        Assert.True(host.RunUntil(() => FightSceneController.Instance != null, 240));
        host.RunFrames(3);

        var player1 = f.player1;
        // Weapon numbers start at 1 and children at 0, so dagger 5 is child 4.
        Assert.Same(player1.weaponParent!.GetChild(Dagger - 1).gameObject, player1.currentWeapon);
        var skin = player1.GetComponent<PlayerSkin>()!;
        // The skin stores the hat with an offset, but the children of the hats' parent use the
        // plain index.
        Assert.Equal(Beanie + HatCoding.FirstHat, skin.hatsIndex);
        Assert.Equal([Beanie], Enumerable.Range(0, skin.hatsParent!.childCount).Where(i => skin.hatsParent.GetChild(i).gameObject.activeSelf));
    }
}
