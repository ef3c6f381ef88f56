using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

public sealed partial class PlayerController
{
    public const float GraceTime = 0.4f;

    private WaitForSeconds? graceWait;
    private Action? endGrace;

    /// <summary>
    /// The damage entry point. A living fighter out of its grace time accepts the hit and starts a new grace time;
    /// positive damage lowers health (not for a demonstration fighter), credits player 1 and raises
    /// <paramref name="isDamed"/>. Refused hits raise nothing.
    /// </summary>
    public void OnGetDame(float dame, Vector2 pos, bool isShowEffect, Action? isDamed, bool takeDameFromPlayer1)
    {
        if (!isCanTakeDame || !isAlive) return;
        isCanTakeDame = false;
        // Every accepted hit starts a grace time: the wait and the call are kept, and the routine behind it is reused.
        RunAfter(graceWait ??= new WaitForSeconds(GraceTime), endGrace ??= EndGrace);
        if (dame > 0f)
        {
            if (!isDemo)
            {
                if (takeDameFromPlayer1) takeDameFromPlayer = true;
                heathPoint -= dame;
                bool pays = FightMode.current.paysPlayer1;
                if (CompareTag(Player1Tag) && pays) AddAchievement(QuestType.Take_damage, (int)dame);
                if (takeDameFromPlayer1 && pays)
                {
                    int d = (int)dame;
                    AddAchievement(QuestType.Deal_damage, d);
                    LevelInfo.Instance?.AddExp(d);
                    dameTakenFromPlayer = Help.AddClamped(dameTakenFromPlayer, d);
                }
            }
            isDamed?.Invoke();
            if (isShowEffect) ShowEffect(pos, hitBodySound);
        }
        if (heathPoint <= 0f)
        {
            if (takeDameFromPlayer1) killByPlayer = true;
            heathPoint = 0f;
            OnPlayerDie();
        }
        if (heathBar != null) heathBar.value = heathPoint;
    }

    private void EndGrace() => isCanTakeDame = true;

    private void OnPlayerDie()
    {
        if (!isAlive) return;
        isAlive = false;
        BodyStatus(false);
        currentWeapon?.GetComponentInChildren<Weapon>()?.OwnerDied();

        if (isMinion)
        {
            playerDirection?.StopAIMove();
            ReturnToPool();
            var survival = SurvivalController.Instance;
            survival?.AddKill(1);
            survival?.AddScore(isBoss ? 2 : 1);
            if (survival != null)
            {
                if (isBoss) survival.killBossCount++;
                else survival.killMinionCount++;
            }
            AddAchievement(isBoss ? QuestType.Kill_boss : QuestType.Kill_Minion, 1);
            return;
        }

        var scene = FightSceneController.Instance;
        if (CompareTag(Player1Tag))
        {
            scene?.PlayerDie(true);
            return;
        }
        if (scene == null) return;
        scene.playerAliveCount--;
        scene.cam?.ScanListTarget();
        // Player 1 earns from the opponents of a one-player fight only; two players fight for the crown.
        if (FightMode.current.paysPlayer1) PayPlayer1ForDeath();
        if (scene.playerAliveCount <= 1) scene.PlayerDie(false);
    }

    private void PayPlayer1ForDeath()
    {
        var level = LevelInfo.Instance;
        if (killByPlayer)
        {
            Help.AddSettingIntValue(StaticString.BonusGoldKill, Help.AddClamped(level?.GoldKill ?? 0, dameTakenFromPlayer));
            Help.AddSettingIntValue(StaticString.KillBossOnePlayerMode, 1);
            level?.AddExp(level.ExpPerKill);
        }
        else if (takeDameFromPlayer)
        {
            Help.AddSettingIntValue(StaticString.BonusGoldAssit, dameTakenFromPlayer);
        }
    }

    /// <summary>A dead minion goes back to the object pool after 2 seconds.</summary>
    private void ReturnToPool()
    {
        var pool = FindObjectOfType<ObjectPool>();
        if (pool == null) return;
        var t = transform;
        while (t.parent != null && t.parent != pool.transform) t = t.parent;
        if (t.parent == pool.transform) pool.Despawn(t.gameObject, 2f);
    }

    private static void AddAchievement(QuestType type, int amount) => AchievementController.instance?.OnAddAchievement(type, amount);

    /// <summary>The first hit effect that is not playing, or null.</summary>
    private ParticleEffect? GetEffect()
    {
        foreach (var e in effectHits)
            if (!e.gameObject.activeSelf) return e;
        return null;
    }

    /// <summary>Plays <paramref name="sound"/> (not for a demonstration fighter) and a free hit effect at <paramref name="pos"/>.</summary>
    public void ShowEffect(Vector2 pos, AudioClip? sound)
    {
        if (sound != null && !isDemo) SoundController.Instance?.fightAudio?.PlayOneShot(sound);
        var effect = GetEffect();
        if (effect == null) return;
        effect.transform.position = new Vector3(pos, 0f);
        effect.gameObject.SetActive(true);
        effect.Play();
    }
}
