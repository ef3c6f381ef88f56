using System.Text.Json;
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Reads a quest table shipped with the game: the array form <c>{"Items":[...]}</c> of <see cref="AchievementInfo"/>.</summary>
public static class QuestTable
{
    /// <summary>The quests of the table at <paramref name="path"/> under the game's text resources, in file order; none (logged) when it cannot be read.</summary>
    public static List<AchievementInfo> Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return new();
        var resources = Runtime.Current.GetService<TextResources>();
        if (resources == null)
        {
            Debug.LogError($"No text resources to load the quest table {path} from.");
            return new();
        }
        string? text = resources.Load(path);
        if (text == null) return new();
        try
        {
            return JsonHelper.FromJson<AchievementInfo>(text).Where(q => q != null).ToList();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Debug.LogError($"Quest table {path} could not be read: {e.Message}");
            return new();
        }
    }
}
