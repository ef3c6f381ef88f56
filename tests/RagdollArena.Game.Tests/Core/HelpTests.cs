/*
 * Covers the helpers for stored numbers, JSON save files, JSON arrays and the counting label. Each
 * test has its own headless host, whose data folder is where the BaseURL paths lead, so files can
 * be planted and read back directly. Reading a save file also writes: a missing one is created
 * empty, and an unreadable one is moved aside, replaced by an empty one and reported with one
 * warning.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Tests.Core;

public class HelpTests
{
    /// <summary>
    /// A missing key counts as 0, so adding 5 gives 5; a stored 10 with -3 added gives 7.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, 5)]
    [InlineData(true, 10, -3, 7)]
    public void AddSettingIntValue_starts_missing_keys_at_zero(bool present, int stored, int add, int expected)
    {
        using var host = new HeadlessHost();
        if (present) Prefs.SetInt("Counter", stored);
        Help.AddSettingIntValue("Counter", add);
        Assert.Equal(expected, Prefs.GetInt("Counter"));
    }

    [Fact]
    public void First_run_reads_zero_gold_and_get_setting_stores_zero()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, Help.GetGold());
        Assert.False(Prefs.HasKey(StaticString.BGMusic));
        // Unlike GetGold, this read leaves the key behind, as the next line shows.
        Assert.Equal(0, Help.GetSettingInt(StaticString.FightCount));
        Assert.True(Prefs.HasKey(StaticString.FightCount));
        Help.SaveRuby(12);
        Assert.Equal(12, Help.GetRuby());
    }

    [Fact]
    public void Reading_a_missing_save_file_creates_it_empty_in_the_compact_form()
    {
        using var host = new HeadlessHost();
        var list = Help.ReadJsonFile<ListIntJson>(StaticString.BaseURL + StaticString.ListWeaponFree);
        Assert.Empty(list.listInts);
        // The exact text is compared, so added spaces or a renamed field would fail here.
        Assert.Equal("{\"listInts\":[]}", File.ReadAllText(Path.Combine(host.dataDir, StaticString.ListWeaponFree)));

        Help.SaveJson(new ListBoolJson { listBools = { true, true, false } }, StaticString.BaseURL + StaticString.ListUnlockWeapon);
        Assert.Equal("{\"listBools\":[true,true,false]}", File.ReadAllText(Path.Combine(host.dataDir, StaticString.ListUnlockWeapon)));
    }

    [Fact]
    public void Writers_apply_their_change_to_the_current_file_so_no_unlock_is_undone()
    {
        using var host = new HeadlessHost();
        string url = StaticString.BaseURL + StaticString.ListUnlockWeapon;
        Help.SaveJson(new ListBoolJson { listBools = { true, false, false, false } }, url);
        // Taken before both updates. If a writer saved such a copy back, it would undo the unlocks
        // made since.
        var staleCopy = Help.ReadJsonFile<ListBoolJson>(url);

        // The change is applied to the file as it is now, so the second update keeps the first:
        // true, false, false, false becomes true, false, true, true.
        Help.UpdateJsonFile<ListBoolJson>(url, l => l.listBools[2] = true);
        Help.UpdateJsonFile<ListBoolJson>(url, l => l.listBools[3] = true);
        Assert.False(staleCopy.Get(2));

        var now = Help.ReadJsonFile<ListBoolJson>(url);
        Assert.Equal(new[] { true, false, true, true }, now.listBools);
        // An index past the end of the list reads as not unlocked instead of throwing.
        Assert.False(now.Get(17));
    }

    [Fact]
    public void Unreadable_save_file_is_kept_aside_and_read_as_empty()
    {
        using var host = new HeadlessHost();
        // The warning is expected, so it is kept off the console; the log still counts it.
        host.runtime.log.WriteToConsole = false;
        // The JSON breaks off in the middle of the list, as after an interrupted write.
        File.WriteAllText(Path.Combine(host.dataDir, StaticString.Mission), "{\"listInts\":[1,2");
        var list = Help.ReadJsonFile<ListIntJson>(StaticString.BaseURL + StaticString.Mission);
        Assert.Empty(list.listInts);
        Assert.Single(Directory.GetFiles(host.dataDir, StaticString.Mission + ".corrupt-*"));
        Assert.Equal(1, host.runtime.log.WarningCount);
        Assert.Equal(0, host.errorCount);
    }

    /// <summary>
    /// The shape is strict: a null or missing list, numbers in place of booleans, one wrong
    /// element, an extra member or another root all reject the whole file, with no partial reading.
    /// </summary>
    [Theory]
    [InlineData("{\"listBools\":null}")]
    [InlineData("{}")]
    [InlineData("{\"listBools\":[1,0]}")]
    [InlineData("{\"listBools\":[true,\"yes\"]}")]
    [InlineData("{\"listBools\":[true],\"listInts\":[]}")]
    [InlineData("[true,false]")]
    [InlineData("null")]
    [InlineData("")]
    // Text that is not valid UTF-8 (one byte per character here), or a lone surrogate, in a name or a value.
    [InlineData("{\"listBools\":[true],\"\u00ff\":1}")]
    [InlineData("{\"list\u00e9Bools\":[true]}")]
    [InlineData("{\"listBools\":[true,\"\u00e9\"]}")]
    [InlineData("{\"\\udc00\":1,\"listBools\":[true]}")]
    [InlineData("{\"listBools\":[true,\"\\ud800\"]}")]
    public void A_save_file_of_the_wrong_shape_is_kept_aside_and_read_as_empty(string text)
    {
        using var host = new HeadlessHost();
        host.runtime.log.WriteToConsole = false;
        File.WriteAllBytes(Path.Combine(host.dataDir, StaticString.ListUnlockWeapon), System.Text.Encoding.Latin1.GetBytes(text));

        var list = Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon);

        Assert.Empty(list.listBools);
        Assert.False(list.Get(1));
        Assert.Single(Directory.GetFiles(host.dataDir, StaticString.ListUnlockWeapon + ".corrupt-*"));
        // An empty file has taken the place of the bad one, so the next read finds a valid save.
        Assert.Equal("{\"listBools\":[]}", File.ReadAllText(Path.Combine(host.dataDir, StaticString.ListUnlockWeapon)));
        Assert.Equal(1, host.runtime.log.WarningCount);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void JsonHelper_round_trips_an_array_through_the_items_wrapper()
    {
        var json = JsonHelper.ToJson(new[] { 3, 1, 2 });
        Assert.Equal("{\"Items\":[3,1,2]}", json);
        Assert.Equal(new[] { 3, 1, 2 }, JsonHelper.FromJson<int>(json));
    }

    /// <summary>
    /// An empty component, needed because a coroutine has to be started on a Behaviour.
    /// </summary>
    private sealed class Shower : Behaviour { }

    /// <summary>
    /// Half a second is 30 steps here. 3000 / 30 gives 100 a step. 3050 / 30 truncates to 101,
    /// which reaches 3030 after 30 steps, so a 31st is cut short at 3050.
    /// </summary>
    [Theory]
    [InlineData(500, 480, 20, 499, 480)]    // every step truncates to 0 and becomes -1
    [InlineData(0, 3000, 30, 100, 3000)]
    [InlineData(0, 3050, 31, 101, 3050)]    // the 31st step would pass the target
    public void CountUpToTarget_steps_each_frame_and_stops_on_the_target(int from, int to, int frames, int first, int last)
    {
        using var host = new HeadlessHost();
        var shown = new List<int>();
        var owner = new GameObject("label").AddComponent<Shower>();
        host.RunFrames(1);
        owner.StartCoroutine(Help.CountUpToTarget(shown.Add, from, to, 0.5f));
        // More frames than the longest case needs, so a callback after the target was reached
        // would show in the count.
        host.RunFrames(40);
        Assert.Equal(frames, shown.Count);
        Assert.Equal(first, shown[0]);
        Assert.Equal(last, shown[^1]);
    }

    [Fact]
    public void CountUpToTarget_with_equal_values_never_calls_back()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var owner = new GameObject("label").AddComponent<Shower>();
        var co = owner.StartCoroutine(Help.CountUpToTarget(_ => calls++, 7, 7, 0.5f));
        // No frame has run yet: with nothing to count, the coroutine finishes inside
        // StartCoroutine.
        Assert.True(co.isDone);
        Assert.Equal(0, calls);
    }
}
