using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// Keeps the quest counters: progress reported from anywhere is added to the stored counter of its quest type.
/// The first copy survives scene loads; later copies go. It unlocks nothing.
/// </summary>
public sealed class AchievementController : Behaviour
{
    public static AchievementController? instance => Singleton<AchievementController>.current;

    protected override void Awake() => Singleton<AchievementController>.KeepFirst(this, keepOnLoad: true);

    public void OnAddAchievement(QuestType questType, int value)
    {
        string? key = CounterKey(questType);
        if (key != null) AddAchievement(questType, value, key);
    }

    public void AddAchievement(QuestType questType, int value, string name) => Help.AddSettingIntValue(name, value);

    /// <summary>The stored counter of a quest type; none for <see cref="QuestType.None"/>, <see cref="QuestType.Online"/> and unknown values.</summary>
    public static string? CounterKey(QuestType questType) => questType switch
    {
        QuestType.Deal_damage => StaticString.DealDame,
        QuestType.Take_damage => StaticString.DameTaken,
        QuestType.Use_skill => StaticString.UseSkill,
        QuestType.Kill_boss => StaticString.KillBossSurvival,
        QuestType.Kill_Minion => StaticString.KillMinion,
        QuestType.Use_Invicible_item => StaticString.UseInviItem,
        QuestType.PlayRandom1vs1 => StaticString.PlayRandom1vs1,
        _ => null,
    };
}
