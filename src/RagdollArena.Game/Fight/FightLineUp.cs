using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The start of a fight: the fighters on the spawn points (player 1 first), a stick area and a skill indicator per
/// person, and three frozen seconds of countdown, after which the computer opponents are switched on.
/// </summary>
internal sealed class FightLineUp(FightSceneController scene, FightMode mode)
{
    public void Begin()
    {
        // Each person keeps their own side: there is nothing to swap.
        if (mode.people > 1) scene.switchJoystick?.SetActive(false);
        switch (mode.opponents)
        {
            case FightOpponents.Computers:
                OnArena(scene.players.Length);
                break;
            case FightOpponents.Player2:
                OnArena(Math.Min(2, scene.players.Length));
                scene.playerAliveCount = scene.listPlayers.Count;
                break;
            case FightOpponents.Horde:
                if (scene.players.Length > 0 && scene.listSpawnPos.Length > 0) Place(scene.players[0], scene.listSpawnPos[0]);
                Help.AddSettingIntValue(StaticString.OneSurvivalMission, 1);
                Setup1Joystick();
                scene.Run(FreezeStart());
                scene.survivalController?.SetActive(true);
                scene.survivalMap?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Shows the people's weapons: the icon in the right-hand stick (player 2's when two people play) and each person's
    /// skill indicator. Returns player 1's weapon slot.
    /// </summary>
    public int ShowWeapons()
    {
        var players = scene.listPlayers;
        int w = Slot(players[0]);
        FightSceneUI.Instance?.ShowWeaponInJoystick(mode.people > 1 && players.Count > 1 ? Slot(players[1]) : w);
        int people = Math.Min(mode.people, Math.Min(scene.skillCountdowns.Length, players.Count));
        for (int i = 0; i < people; i++)
            scene.skillCountdowns[i].SetWeapon(players[i].currentWeapon?.GetComponentInChildren<Weapon>());
        return w;
    }

    public static int Slot(PlayerController fighter) => fighter.currentWeapon?.transform.GetSiblingIndex() ?? 0;

    /// <summary>The first <paramref name="count"/> fighters on the arena's spawn points, frozen for the countdown.</summary>
    private void OnArena(int count)
    {
        scene.normalMap?.SetActive(true);
        if (mode.people > 1)
        {
            Setup2Joystick();
            // Each person's fighter starts on the side of the screen where their stick is.
            var spawns = scene.listSpawnPos;
            if (spawns.Length >= 2 && spawns[0].position.X > spawns[1].position.X) (spawns[0], spawns[1]) = (spawns[1], spawns[0]);
        }
        else Setup1Joystick();
        for (int i = 0; i < count; i++)
        {
            if (i >= scene.listSpawnPos.Length)
            {
                Debug.LogWarning($"The arena has {scene.listSpawnPos.Length} spawn points for {count} fighters; the rest stay out.");
                break;
            }
            Place(scene.players[i], scene.listSpawnPos[i]);
        }
        scene.Run(FreezeStart());
    }

    /// <summary>Creates a fighter and puts it on <paramref name="spawn"/>; its own creation runs before this returns.</summary>
    private void Place(Template template, Transform spawn)
    {
        var copy = EngineObject.Instantiate(template);
        var fighter = copy.GetComponentInChildren<PlayerController>();
        if (fighter == null)
        {
            Debug.LogError($"Fighter template '{template.name}' has no PlayerController.");
            return;
        }
        fighter.SetPosition(new Vector2(spawn.position.X, spawn.position.Y));
        if (fighter.playerDirection != null) scene.cam?.listTarget.Add(fighter.playerDirection.transform);
        scene.listPlayers.Add(fighter);
    }

    /// <summary>One person: player 1's skill indicator goes over the right stick's resting place, the second one hides.</summary>
    private void Setup1Joystick()
    {
        var indicators = scene.skillCountdowns;
        if (indicators.Length > 0 && scene.centerCoundownPos != null)
        {
            var rect = indicators[0].GetComponent<UIRect>();
            if (rect != null) Help.CopyRectLayout(rect, scene.centerCoundownPos);
        }
        if (indicators.Length > 1) indicators[1].gameObject.SetActive(false);
    }

    /// <summary>Both skill indicators stay in place: player 1's over the left stick area, player 2's over the right one.</summary>
    private void Setup2Joystick()
    {
        for (int i = 0; i < scene.skillCountdowns.Length && i < 2; i++) scene.skillCountdowns[i].gameObject.SetActive(true);
    }

    /// <summary>Three seconds with every body part static, counting down; then the opponents are switched on.</summary>
    private IEnumerator FreezeStart()
    {
        foreach (var p in scene.listPlayers) p.FreezePlayer(true);
        yield return new WaitForSeconds(1f);
        if (scene.coundownText != null) scene.coundownText.text = "2";
        yield return new WaitForSeconds(1f);
        if (scene.coundownText != null) scene.coundownText.text = "1";
        yield return new WaitForSeconds(1f);
        scene.coundownText?.gameObject.SetActive(false);
        scene.blockImage?.SetActive(false);
        if (mode.offersDuelWeapons) scene.changeWeapon1vs1?.StartChangeWeapon();
        if (mode.opponents == FightOpponents.Computers) SwitchOnComputers();
        foreach (var p in scene.listPlayers) p.FreezePlayer(false);
    }

    /// <summary>Every fighter but player 1 goes after player 1, with 0.65 of its weapon's damage and the level's health bonus.</summary>
    private void SwitchOnComputers()
    {
        var players = scene.listPlayers;
        for (int i = 1; i < players.Count; i++)
        {
            var p = players[i];
            if (p.playerDirection != null) p.playerDirection.enemy = players[0];
            p.isPlayer = false;
            if (p.handJoy != null) p.handJoy.IsTouching = true;
            p.BonusDame(0.65f);
            p.AddMaxHP(LevelInfo.Instance?.HpBonus ?? 0);
            p.playerDirection?.SetupEnemy(players);
            p.playerDirection?.StartAIMove();
        }
    }
}
