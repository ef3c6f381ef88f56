/*
 * Tests StoredSettings through its file: a test sets values on one instance, flushes or disposes
 * it, then opens another on the same path to see what was really stored. The instances of a test
 * share one RecordingLog, so an assertion on the log covers the reopening as well. Beside round
 * trips, the tests cover the order of keys, the cost of a write, unchanged values, corrupt files,
 * failed writes and refused keys.
 */
using System.Text.Json;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class StoredSettingsTests
{
    private readonly RecordingLog rec = new();

    /// <summary>
    /// Each call loads the file anew, so the values must be flushed or disposed to disk before a
    /// second instance can be expected to see them.
    /// </summary>
    private StoredSettings Open(TempFolder tmp) => new(tmp.File("settings.json"), rec.log);

    [Fact]
    public void ValuesSurviveANewInstanceOnTheSameFile()
    {
        using var tmp = new TempFolder();
        var first = Open(tmp);
        Assert.False(first.HasKey("Gold"));
        Assert.Equal(7, first.GetInt("Gold", 7));
        // Opening and reading, even with a default, must not create the file.
        Assert.Empty(tmp.FileNames());

        first.SetInt("Gold", -1250);
        first.SetFloat("Volume", 0.35f);
        first.SetString("Name", "Ragdoll");
        Assert.Equal(-1250, first.GetInt("Gold"));
        Assert.True(first.Flush());

        var second = Open(tmp);
        Assert.Equal(-1250, second.GetInt("Gold"));
        Assert.Equal(0.35f, second.GetFloat("Volume"));
        Assert.Equal("Ragdoll", second.GetString("Name"));
        Assert.True(second.HasKey("Volume"));
        using var json = JsonDocument.Parse(File.ReadAllText(tmp.File("settings.json")));
        Assert.Equal(-1250, json.RootElement.GetProperty("ints").GetProperty("Gold").GetInt32());
        Assert.Empty(rec.lines);
    }

    /// <summary>
    /// The rows include the smallest and largest positive floats and negative zero. NaN and the
    /// infinities have no JSON number form, yet must come back too.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.33333334f)]
    [InlineData(123456.79f)]
    [InlineData(1E-45f)]
    [InlineData(1.17549435E-38f)]
    [InlineData(3.4028235E+38f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsRoundTripExactly(float value)
    {
        using var tmp = new TempFolder();
        // There is no Flush here: Dispose has to write the value.
        using (var s = Open(tmp)) s.SetFloat("f", value);

        float back = Open(tmp).GetFloat("f", 99f);

        // Bits are compared because -0f == 0f would hide a lost sign. The default of 99 shows up
        // if the key is missing.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
        Assert.Empty(rec.lines);
    }

    /// <summary>
    /// Some keys look like JSON or like a section name, and must be kept as plain text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("quote\"key'")]
    [InlineData("back\\slash/")]
    [InlineData("ключ ünï 日本")]
    [InlineData("pad 🎮")]
    [InlineData("new\nline\ttab\0nul")]
    [InlineData("{\"ints\":{\"x\":1}}")]
    [InlineData("ints")]
    public void OddKeysAndValuesSurvive(string key)
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        s.SetString(key, "value of " + key);
        // A second key with the same odd text goes into another section, with the lowest int as
        // its value.
        s.SetInt(key + "#", int.MinValue);
        s.Flush();

        var back = Open(tmp);

        Assert.Equal("value of " + key, back.GetString(key));
        Assert.Equal(int.MinValue, back.GetInt(key + "#"));
        Assert.Empty(rec.lines);
    }

    [Fact]
    public void AKeyHasOneTypeAtATime()
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        s.SetInt("k", 5);
        s.SetFloat("k", 2.5f);
        // Setting the float removed the int, so the int getter returns its default and does not
        // convert 2.5.
        Assert.Equal(-1, s.GetInt("k", -1));
        Assert.Equal(2.5f, s.GetFloat("k"));
        s.SetString("k", "x");
        s.Flush();

        var back = Open(tmp);
        Assert.Equal(-1, back.GetInt("k", -1));
        Assert.Equal(-1f, back.GetFloat("k", -1f));
        Assert.Equal("x", back.GetString("k"));
        string text = File.ReadAllText(tmp.File("settings.json"));
        // Equal first and last positions mean that the key is written once, with no leftover in
        // its old section. An absent key would give -1 twice, but GetString has just found it.
        Assert.Equal(text.IndexOf("\"k\"", StringComparison.Ordinal), text.LastIndexOf("\"k\"", StringComparison.Ordinal));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllPersist()
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        s.SetInt("a", 1);
        s.SetString("b", "two");
        s.SetFloat("c", 3f);

        s.DeleteKey("a");
        // Deleting an unknown key must do no harm.
        s.DeleteKey("never set");
        Assert.False(s.HasKey("a"));
        Assert.Equal(0, s.GetInt("a"));
        s.Flush();
        var afterDelete = Open(tmp);
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        s.DeleteAll();
        Assert.False(s.HasKey("b"));
        s.Flush();
        var afterClear = Open(tmp);
        Assert.False(afterClear.HasKey("b") || afterClear.HasKey("c"));
    }

    [Fact]
    public void TheFileListsEachSectionsKeysInOrderAsKeysComeAndGo()
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        // Flushes first, then returns the names in the order in which the file lists them, since
        // EnumerateObject follows the document.
        string[] Ints()
        {
            s.Flush();
            using var json = JsonDocument.Parse(File.ReadAllText(tmp.File("settings.json")));
            return json.RootElement.GetProperty("ints").EnumerateObject().Select(p => p.Name).ToArray();
        }

        s.SetInt("m", 1);
        s.SetInt("b", 2);
        Assert.Equal(["b", "m"], Ints());
        s.DeleteKey("m");
        s.SetInt("z", 3);
        Assert.Equal(["b", "z"], Ints());
        // Making b a float takes it out of ints, so only a and z remain there.
        s.SetFloat("b", 1f);
        s.SetInt("a", 4);
        Assert.Equal(["a", "z"], Ints());
    }

    [Fact]
    public void RewritingAKnownKeyAllocatesLessThanAKilobyte()
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        // The sixty quoted names alone come to 1130 characters, so building the whole text as a
        // new string for each write would already break the limit of 1024 bytes.
        for (int i = 0; i < 60; i++) s.SetInt("quest_progress_" + i, i);
        s.SetInt("quest_progress_3", -1);
        // The first write on this thread pays for the file API's one-time set-up, and a write now and then restarts the
        // idle background writer (a new thread): the typical write is what counts.
        s.Flush();
        var perWrite = new long[20];
        for (int i = 0; i < perWrite.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The value differs from the one before it each time, starting with 0 after -1, so no
            // Flush is skipped as unchanged.
            s.SetInt("quest_progress_3", i);
            s.Flush();
            perWrite[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(perWrite);
        // Index 10 of the 20 sorted figures: up to nine costly writes do not fail the test.
        long median = perWrite[perWrite.Length / 2];
        Assert.True(median < 1024, $"{median} bytes a write");
        Assert.Equal(19, Open(tmp).GetInt("quest_progress_3"));
    }

    [Fact]
    public void SettingAnUnchangedValueWritesNothing()
    {
        using var tmp = new TempFolder();
        var s = Open(tmp);
        s.SetInt("i", 3);
        // NaN is not equal to itself under ==, so a plain comparison would take the second set
        // below for a change.
        s.SetFloat("f", float.NaN);
        s.SetString("s", "x");
        s.Flush();
        // With the file gone, any further write would show by bringing it back.
        File.Delete(tmp.File("settings.json"));
        int writes = s.writeCount;

        s.SetInt("i", 3);
        s.SetFloat("f", float.NaN);
        s.SetString("s", "x");
        s.Flush();
        Assert.Empty(tmp.FileNames());
        Assert.Equal(writes, s.writeCount);

        // A real change must still write, which proves that the silence above was not a dead
        // writer.
        s.SetFloat("f", 1f);
        s.Flush();
        Assert.Equal(["settings.json"], tmp.FileNames());
    }

    /// <summary>
    /// The rows range from text that is not JSON, through a wrong root or section type, to single
    /// values that do not fit, such as 1.5 or 99999999999 as an int. None may yield a value for
    /// "a".
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":1}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"ints\":[1]}")]
    [InlineData("{\"ints\":{\"a\":\"x\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":99999999999}}")]
    [InlineData("{\"floats\":{\"a\":true}}")]
    [InlineData("{\"strings\":{\"a\":null}}")]
    [InlineData("{\"colours\":{}}")]
    public void ACorruptFileIsKeptAsideAndDefaultsAreUsed(string content)
    {
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("settings.json"), content);

        var s = Open(tmp);

        Assert.False(s.HasKey("a"));
        Assert.Equal(0, s.GetInt("a"));
        string aside = Assert.Single(Directory.GetFiles(tmp.path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains("settings.json", Assert.Single(rec.Of(LogLevel.Warning)));
        Assert.Empty(rec.Of(LogLevel.Error));

        s.SetInt("a", 4);
        s.Flush();
        Assert.Equal(4, Open(tmp).GetInt("a"));
        // Still the one warning from the first load: the rewritten file loads without another.
        Assert.Single(rec.Of(LogLevel.Warning));
    }

    [Fact]
    public void AFailedWriteIsAWarningOnceKeepsTheOldFileAndTheValueInMemory()
    {
        using var tmp = new TempFolder();
        using var s = Open(tmp);
        s.SetInt("Gold", 10);
        s.Flush();

        // The hook throws before the new file takes the old one's place, so the old content must
        // survive.
        AtomicFile.BeforeRename.Value = _ => throw new IOException("disk full");
        try
        {
            s.SetInt("Gold", 20);
            Assert.False(s.Flush());
            s.SetInt("Gold", 30);
            Assert.False(s.Flush());
        }
        finally
        {
            // Cleared even when an assertion fails, so that later writes do not meet the hook.
            AtomicFile.BeforeRename.Value = null;
        }

        // Two flushes failed, but only the first may log.
        Assert.Contains("disk full", Assert.Single(rec.Of(LogLevel.Warning)));
        Assert.Empty(rec.Of(LogLevel.Error));
        Assert.False(s.status.canSave);
        Assert.Equal(30, s.GetInt("Gold"));
        // The disk keeps 10 while memory holds 30, and no temporary file may be left beside it.
        Assert.Equal(10, Open(tmp).GetInt("Gold"));
        Assert.Equal(["settings.json"], tmp.FileNames());
        // The next successful write carries the whole state, so Gold reaches the disk as 30
        // although only Other was set.
        s.SetInt("Other", 1);
        Assert.True(s.Flush());
        Assert.True(s.status.canSave);
        Assert.Equal(30, Open(tmp).GetInt("Gold"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("lone {D800} surrogate")]
    public void AKeyJsonCannotHoldIsRefusedWithAnError(string? key)
    {
        key = key?.Replace("{D800}", "\uD800"); // attribute strings cannot carry a lone surrogate
        using var tmp = new TempFolder();
        var s = Open(tmp);

        // The text is tried once as a key and once as a value; each is refused with its own error,
        // which makes two.
        s.SetInt(key!, 1);
        s.SetString("ok", key!);
        s.Flush();

        Assert.Equal(2, rec.Of(LogLevel.Error).Count());
        Assert.False(s.HasKey(key!));
        Assert.False(s.HasKey("ok"));
        // Refused sets leave nothing to write, so Flush creates no file.
        Assert.Empty(tmp.FileNames());
    }
}
