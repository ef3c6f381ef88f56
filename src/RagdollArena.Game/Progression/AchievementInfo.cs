namespace RagdollArena.Game.Progression;

/// <summary>One weapon-unlock quest: the counter it watches, the value that unlocks the weapon, and the weapon.</summary>
public sealed class AchievementInfo
{
    public QuestType questType;
    /// <summary>The counter value that unlocks the weapon; seconds for <see cref="QuestType.Online"/>.</summary>
    public int questTarget;
    /// <summary>The weapon index it unlocks; also the name of the weapon's picture under the banner.</summary>
    public int weaponIndex;
    public string weaponName = "";
}
