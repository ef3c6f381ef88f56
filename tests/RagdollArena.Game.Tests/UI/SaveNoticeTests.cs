using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Game.Core;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class SaveNoticeTests
{
    [Fact]
    public void A_folder_that_cannot_be_written_is_told_to_the_player_once_and_the_fight_goes_on()
    {
        using var f = new FightHost();
        var folder = Path.GetFullPath(f.host.dataDir);
        AtomicFile.FailingFolders[folder] = "No space left on device";
        try
        {
            f.Load();
            var notice = SaveNotice.Instance!;
            Assert.False(notice.notice!.activeSelf);
            Help.SaveGold(250);
            Assert.True(f.host.RunUntil(() => notice.notice.activeSelf, 60), "the notice shows within a second");
            Assert.False(Runtime.Current.storageStatus().canSave);
            Assert.Equal(250, Help.GetGold());

            f.Run(6.5f);
            Assert.False(notice.notice.activeSelf);
            Help.SaveGold(300);
            f.Run(4f);
            Assert.False(notice.notice.activeSelf);
            Assert.True(f.scene.listPlayers.Count == 4 && f.player1.isAlive);

            AtomicFile.FailingFolders.TryRemove(folder, out _);
            Assert.True(Prefs.Save());
            Assert.Contains("\"Gold\": 300", File.ReadAllText(Path.Combine(folder, "settings.json")));
        }
        finally
        {
            AtomicFile.FailingFolders.TryRemove(folder, out _);
        }
    }

    [Fact]
    public void Hits_change_settings_inside_physics_steps_yet_the_game_thread_never_writes_a_file()
    {
        using var f = new FightHost(autoplay: true).Load();
        f.Run(3.2f);
        int gameThreadWrites = AtomicFile.writesOnThisThread;
        int written = Runtime.Current.storageStatus().writeCount;

        f.Run(12f);

        Assert.True(Prefs.GetInt(StaticString.DealDame) > 0 || Prefs.GetInt(StaticString.DameTaken) > 0, "player 1 hit or was hit");
        Assert.Equal(gameThreadWrites, AtomicFile.writesOnThisThread);
        Assert.Equal(0, Runtime.Current.storageStatus().fixedStepWriteCount);
        Assert.True(Runtime.Current.settings().Settle());
        Assert.True(Runtime.Current.storageStatus().writeCount > written, "the writer saved the changes");
    }
}
