using RagdollArena.Engine;
using RagdollArena.Game.Content.Quests;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Progression;

/// <summary>
/// A headless game booted on a save folder that outlives it (a restart is a new host on the same folder), with quest
/// tables of the test's own when given (else the game's). Disposing it fails the test on errors it did not expect.
/// </summary>
public sealed class QuestHost : IDisposable
{
    public readonly HeadlessHost host;
    public int expectedErrors;
    private readonly string? tables;

    public QuestHost(string dataDir, AchievementInfo[]? counterQuests = null, AchievementInfo[]? onlineQuests = null)
    {
        host = new HeadlessHost(dataDir: dataDir);
        if (counterQuests != null || onlineQuests != null)
        {
            tables = Path.Combine(Path.GetTempPath(), "ragdoll-arena-quests", Guid.NewGuid().ToString("N"));
            Write(QuestTables.CounterPath, counterQuests ?? []);
            Write(QuestTables.OnlinePath, onlineQuests ?? []);
            host.runtime.UseTextResources(tables);
        }
        GameBoot.Register(host.runtime);
    }

    public AchievementController quests => AchievementController.instance!;

    /// <summary>The weapon-unlock file as it is now.</summary>
    public List<bool> unlocked => Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon).listBools;

    /// <summary>"FreeWeapon.txt" as it is now.</summary>
    public List<int> free => Help.ReadJsonFile<ListIntJson>(StaticString.BaseURL + StaticString.ListWeaponFree).listInts;

    /// <summary>Whether a banner is up, and its text.</summary>
    public string? banner => quests.bg!.gameObject.activeSelf ? quests.content!.text : null;

    private void Write(string path, AchievementInfo[] quests)
    {
        string file = Path.Combine(tables!, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonHelper.ToJson(quests));
    }

    public static AchievementInfo Quest(QuestType type, int target, int weapon) =>
        new() { questType = type, questTarget = target, weaponIndex = weapon, weaponName = "W" + weapon };

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        if (tables != null) Directory.Delete(tables, recursive: true);
        Assert.Equal(expectedErrors, errors);
    }
}
