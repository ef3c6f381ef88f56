namespace RagdollArena.Game.Content.Quests;

/// <summary>Where the quest tables lie among the game's text resources (the Content folder next to the executable).</summary>
public static class QuestTables
{
    /// <summary>Every counter quest.</summary>
    public const string CounterPath = "Quests/CounterQuests.json";
    /// <summary>The quests that count the seconds of a run.</summary>
    public const string OnlinePath = "Quests/OnlineQuests.json";
}
