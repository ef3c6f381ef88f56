using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Shop;

/// <summary>The one place the shop reads quest progress from: the quests' stored counters and the time online.</summary>
public static class ShopQuestProgress
{
    /// <summary>
    /// The counter a quest of <paramref name="questType"/> watches; for <see cref="QuestType.Online"/> the whole
    /// seconds of real time since the game started, paused or not.
    /// </summary>
    public static int Current(QuestType questType)
    {
        if (questType == QuestType.Online) return (int)Time.realtimeSinceStartup;
        string? key = AchievementController.CounterKey(questType);
        return key == null ? 0 : Help.GetSettingInt(key);
    }
}
