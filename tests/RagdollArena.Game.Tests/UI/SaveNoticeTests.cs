/*
 * Checks what the player is told when progress can't be written or a progress file is found
 * damaged. The first two tests run a full FightHost on its own data folder, while the damage tests
 * seed a temporary folder through FightOn and let the game start on it. Settings are written by a
 * separate thread, so a check that depends on a write first calls Settle, directly or through
 * Settled. A write failure is simulated by an entry in the static AtomicFile.FailingFolders, which
 * has to be removed again before the test ends.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so seeded files and their corrupt
    /// copies can't mix between cases.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that use FightHost never create this folder, and Directory.Delete throws on a
        // missing one. The hosts are disposed at the end of their test method, before this runs.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_to_the_player_once_and_the_fight_goes_on()
    {
        using var f = new FightHost();
        // This local hides the field of the same name: here the folder is the host's own, as a
        // full path because it serves as a dictionary key.
        var folder = Path.GetFullPath(f.host.dataDir);
        AtomicFile.FailingFolders[folder] = "No space left on device";
        try
        {
            f.Load();
            var notice = SaveNotice.Instance!;
            Assert.False(notice.notice!.activeSelf);
            Help.SaveGold(250);
            // Each poll settles the writer before looking, so the result doesn't hang on how fast
            // the other thread runs.
            Assert.True(f.host.RunUntil(() => Settled(() => notice.notice.activeSelf), 60), "the notice shows within a second");
            Assert.False(Runtime.Current.storageStatus().canSave);
            // The failed write loses nothing in memory: the new gold is still what the game reads.
            Assert.Equal(250, Help.GetGold());

            f.Run(6.5f);
            Assert.False(notice.notice.activeSelf);
            // A second change while the folder still fails must not bring the notice back, which
            // is the "once" of the test's name.
            Help.SaveGold(300);
            f.Run(4f);
            Assert.False(notice.notice.activeSelf);
            Assert.True(f.scene.listPlayers.Count == 4 && f.player1.isAlive);

            // With the failure lifted, an explicit save must carry the latest value, 300, and not
            // the 250 that first failed.
            AtomicFile.FailingFolders.TryRemove(folder, out _);
            Assert.True(Prefs.Save());
            Assert.Contains("\"Gold\": 300", File.ReadAllText(Path.Combine(folder, "settings.json")));
        }
        finally
        {
            // Needed when an assertion throws before the removal above; after a normal pass the
            // key is already gone and TryRemove just returns false.
            AtomicFile.FailingFolders.TryRemove(folder, out _);
        }
    }

    [Fact]
    public void Hits_change_settings_inside_physics_steps_yet_the_game_thread_never_writes_a_file()
    {
        using var f = new FightHost(autoplay: true).Load();
        f.Run(3.2f);
        // Both counts are taken after loading and the first seconds, so only writes made during
        // the fight below are compared.
        int gameThreadWrites = AtomicFile.writesOnThisThread;
        int written = Runtime.Current.storageStatus().writeCount;

        f.Run(12f);

        // Without a hit no setting would have changed, and the zero-write checks below would prove
        // nothing.
        Assert.True(Prefs.GetInt(StaticString.DealDame) > 0 || Prefs.GetInt(StaticString.DameTaken) > 0, "player 1 hit or was hit");
        Assert.Equal(gameThreadWrites, AtomicFile.writesOnThisThread);
        Assert.Equal(0, Runtime.Current.storageStatus().fixedStepWriteCount);
        // Changes may still be waiting for the writer's thread, so writeCount is read only after
        // it has settled.
        Assert.True(Runtime.Current.settings().Settle());
        Assert.True(Runtime.Current.storageStatus().writeCount > written, "the writer saved the changes");
    }

    /// <summary>The game on a data folder that already holds <paramref name="files"/>, its fight scene loaded.</summary>
    private static HeadlessHost FightOn(string dir, params (string name, byte[] bytes)[] files)
    {
        Directory.CreateDirectory(dir);
        // The files must be on disk before the host is built on the folder, so that the game meets
        // them as left from an earlier run.
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(dir, name), bytes);
        var host = new HeadlessHost(dataDir: dir);
        GameBoot.Register(host.runtime, new GameOptions { arena = (0, 0) });
        RepairFightController.ChooseScene = TargetScene.OnePlayerMode;
        SceneManager.LoadScene(FightScene.Name);
        host.RunFrames(2);
        return host;
    }

    /// <summary>The value, once the settings writer has done what was due by now (it writes on a thread of its own).</summary>
    private static bool Settled(Func<bool> condition)
    {
        Assert.True(Runtime.Current.settings().Settle());
        return condition();
    }

    private static byte[] Bytes(string text) => System.Text.Encoding.Latin1.GetBytes(text);

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order.
    /// </summary>
    private static string[] CopiesIn(string dir) =>
        Directory.GetFiles(dir, "*.corrupt-*").Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The cases are a bad byte inside a string, where the gold is still recovered; a file cut off
    /// in the middle, where it falls to 0; and a lone surrogate in the other file, which leaves the
    /// gold in the settings alone.
    /// </summary>
    [Theory]
    [InlineData("settings.json", "{\"ints\":{\"Gold\":12345},\"strings\":{\"Name\":\"M\u00e9\"}}", 12345)]
    [InlineData("settings.json", "{\"ints\":{\"Gold\":12345,\"CurrentLevel\":7", 0)]
    [InlineData("UnlockWeapon.txt", "{\"listBools\":[true,true,\"\\ud800\"]}", 12345)]
    public void A_damaged_progress_file_is_told_to_the_player_once_naming_its_copy(string file, string content, int goldAfter)
    {
        var files = new List<(string, byte[])> { (file, Bytes(content)) };
        // When the damaged file is UnlockWeapon.txt, sound settings go beside it, so 12345 shows
        // that its damage doesn't spread.
        if (file != "settings.json") files.Add(("settings.json", Bytes("{\"ints\":{\"Gold\":12345}}")));
        using var host = FightOn(folder, [.. files]);
        var notice = SaveNotice.Instance!;

        string copy = Assert.Single(CopiesIn(folder));
        Assert.StartsWith(file + ".corrupt-", copy);
        Assert.True(notice.damagedNotice!.activeSelf);
        Assert.Equal("Your progress file was damaged; a copy is kept as " + copy, notice.damagedLabel!.text);
        Assert.False(notice.notice!.activeSelf);
        // Alone, it takes the top place the other notice would.
        Assert.Equal(notice.notice.GetComponent<Engine.UI.UIRect>()!.GetScreenRect().yMin,
            notice.damagedNotice.GetComponent<Engine.UI.UIRect>()!.GetScreenRect().yMin, 1f);
        Assert.Equal(goldAfter, Help.GetGold());

        host.RunSeconds(notice.showSeconds + 0.5f);
        Assert.False(notice.damagedNotice.activeSelf);
        // Loading the fight a second time must not show the banner again.
        SceneManager.LoadScene(FightScene.Name);
        host.RunSeconds(1f);
        Assert.False(notice.damagedNotice.activeSelf);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void Two_damaged_files_share_one_banner_that_sits_under_the_notice_that_progress_cannot_be_saved()
    {
        using var host = FightOn(folder, ("settings.json", Bytes("{\"ints\":{\"\xffGold\":1}}")), ("UnlockWeapon.txt", Bytes("[")));
        var notice = SaveNotice.Instance!;
        AtomicFile.FailingFolders[folder] = "No space left on device";
        try
        {
            Help.SaveGold(250);
            Assert.True(host.RunUntil(() => Settled(() => notice.notice!.activeSelf), 60), "the notice that progress cannot be saved shows");
        }
        finally
        {
            AtomicFile.FailingFolders.TryRemove(folder, out _);
        }

        var copies = CopiesIn(folder);
        Assert.Equal(2, copies.Length);
        // Both sides are sorted because the test doesn't fix which file is named first in the
        // banner.
        Assert.Equal(copies.Select(c => "Your progress file was damaged; a copy is kept as " + c).Order(StringComparer.Ordinal),
            notice.damagedLabel!.text.Split('\n').Order(StringComparer.Ordinal));
        Assert.True(notice.damagedNotice!.activeSelf);
        var saveBanner = notice.notice!.GetComponent<Engine.UI.UIRect>()!.GetScreenRect();
        var damagedBanner = notice.damagedNotice.GetComponent<Engine.UI.UIRect>()!.GetScreenRect();
        // Screen y grows downwards, so "under" means that this banner's top is at or past the
        // other's bottom.
        Assert.True(damagedBanner.yMin >= saveBanner.yMax, $"the banners overlap: {saveBanner} and {damagedBanner}");
        Assert.True(damagedBanner.yMax - damagedBanner.yMin > 2 * SaveNotice.DamagedLineHeight, "the banner has room for two lines");
        Assert.Equal(0, host.errorCount);
    }
}
