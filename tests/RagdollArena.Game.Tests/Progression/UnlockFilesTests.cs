/*
 * Checks how the weapon and skin unlock files are prepared at start: written from the defaults
 * when missing, merged when their length differs, and replaced when unreadable. The tests compare
 * the files' exact text, built by Compact and File from short strings of T and F.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Progression;

public class UnlockFilesTests
{
    /// <summary>
    /// Written by hand without spaces and with lower-case booleans, because the comparison is of
    /// whole text and not of parsed values.
    /// </summary>
    private static string Compact(IEnumerable<bool> list) => "{\"listBools\":[" + string.Join(",", list.Select(b => b ? "true" : "false")) + "]}";

    /// <summary>"TTF" as [true,true,false].</summary>
    private static string File(string flags) => Compact(flags.Select(c => c == 'T'));

    [Fact]
    public void The_first_start_writes_both_unlock_files_whole_from_the_defaults()
    {
        using var save = new SaveFolder();
        using var q = new QuestHost(save.path);
        Assert.Equal(Compact(WeaponCatalog.DefaultUnlockList().listBool), System.IO.File.ReadAllText(save.File(StaticString.ListUnlockWeapon)));
        Assert.Equal(Compact(FighterLooks.DefaultOwnedHats().listBool), System.IO.File.ReadAllText(save.File(StaticString.ListUnlockSkin)));
        // One entry more than there are weapons, so that an index equal to the count is still
        // inside the list.
        Assert.Equal(WeaponCatalog.Count + 1, q.unlocked.Count);
    }

    // Defaults: weapons TTFFF, skins TFFF. Entries past the shorter length are dropped or take the default.
    [Theory]
    [InlineData(null, "TTFFF", null, "TFFF")]
    [InlineData("", "TTFFF", "", "TFFF")]
    [InlineData("FFFT", "TTFTF", "FT", "TTFF")]
    [InlineData("TFTFTTT", "TTTFT", "FFTFFT", "TFTF")]
    [InlineData("FFFFT", "TTFFT", "FTFF", "FTFF")]
    public void Files_of_another_length_keep_every_owned_item_they_share_with_the_defaults_plus_the_default_ones(
        string? weapons, string expectedWeapons, string? skins, string expectedSkins)
    {
        using var host = new HeadlessHost();
        var files = host.runtime.dataFiles();
        // Null leaves the file unwritten, while an empty string writes a file with an empty list;
        // both must end as the defaults.
        if (weapons != null) files.WriteText(StaticString.ListUnlockWeapon, File(weapons));
        if (skins != null) files.WriteText(StaticString.ListUnlockSkin, File(skins));

        // Owned or default gives owned, over the default length. Stored TFTFTTT against TTFFF
        // gives TTTFT, and its last two entries are dropped.
        UnlockFiles.Prepare(new ListBool { listBool = [true, true, false, false, false] }, new ListBool { listBool = [true, false, false, false] });

        Assert.Equal(File(expectedWeapons), files.ReadText(StaticString.ListUnlockWeapon));
        Assert.Equal(File(expectedSkins), files.ReadText(StaticString.ListUnlockSkin));
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void A_damaged_unlock_file_is_kept_aside_and_started_again_from_the_defaults()
    {
        using var host = new HeadlessHost();
        var files = host.runtime.dataFiles();
        // The text breaks off inside a value, so it cannot be parsed at all, unlike the lists of
        // another length above.
        files.WriteText(StaticString.ListUnlockWeapon, "{\"listBools\":[tru");
        UnlockFiles.Prepare(new ListBool { listBool = [true, false, true] }, new ListBool { listBool = [true] });
        Assert.Equal(File("TFT"), files.ReadText(StaticString.ListUnlockWeapon));
        // The rest of the copy's name varies, so it is matched by pattern; exactly one copy may
        // exist.
        Assert.Single(Directory.GetFiles(host.dataDir, StaticString.ListUnlockWeapon + ".corrupt-*"));
    }
}
