using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// An authoring tool for the quest tables, in no scene of the game: when first updated it logs <see cref="listAchi"/>
/// in the tables' array form (at error level, so that it stands out) and writes it to <see cref="path"/> in the data folder.
/// </summary>
public sealed class WriteAchievementFile : Behaviour
{
    public string path = "";
    public AchievementInfo[] listAchi = [];

    protected override void Start()
    {
        string json = JsonHelper.ToJson(listAchi);
        Debug.LogError(json);
        Runtime.Current.dataFiles().WriteText(path, json);
    }
}
