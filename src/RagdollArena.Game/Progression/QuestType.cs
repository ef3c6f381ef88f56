namespace RagdollArena.Game.Progression;

/// <summary>The counters that weapon-unlock quests watch.</summary>
public enum QuestType
{
    None = 0,
    Deal_damage = 1,
    Online = 2,
    Take_damage = 3,
    Use_skill = 4,
    Kill_boss = 5,
    Kill_Minion = 6,
    Use_Invicible_item = 7,
    PlayRandom1vs1 = 8,
}
