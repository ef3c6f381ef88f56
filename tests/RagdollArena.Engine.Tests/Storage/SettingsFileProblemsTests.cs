/*
 * Opens StoredSettings on damaged, ambiguous or unusable settings files and checks what survives,
 * what is warned about and what ends up in the folder. Each theory builds its file in a fresh
 * TempFolder before it constructs the store, and passes in the RecordingLog so that warnings can
 * be counted afterwards. The outcome is read from three sides: the getters, the recorded lines and
 * the files on disk.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>A settings file that is partly bad, too large or not a file at all costs what is bad and nothing more.</summary>
public class SettingsFileProblemsTests
{
    private readonly RecordingLog rec = new();

    /// <summary>The content is written one byte per character, so "\u00e9" stands for a lone 0xE9: not UTF-8.</summary>
    [Theory]
    [InlineData("{\"ints\":{\"Gold\":\"lots\",\"Level\":3}}", "\"Gold\"")]
    [InlineData("{\"ints\":{\"Level\":3},\"floats\":{\"Gold\":true}}", "\"Gold\"")]
    [InlineData("{\"ints\":{\"Level\":3,\"Gold\":1e10}}", "\"Gold\"")]
    [InlineData("{\"strings\":{\"Gold\":null},\"ints\":{\"Level\":3}}", "\"Gold\"")]
    [InlineData("{\"ints\":{\"Level\":3},\"colours\":{\"Gold\":1}}", "\"colours\"")]
    [InlineData("{\"ints\":{\"Level\":3},\"floats\":[1.5]}", "\"floats\"")]
    [InlineData("{\"ints\":{\"Level\":3},\"strings\":{\"Gold\":\"M\u00e9\"}}", "string \"Gold\" is not valid text")]
    [InlineData("{\"ints\":{\"Level\":3,\"G\u00ffold\":5}}", "a key in \"ints\" is not valid text")]
    [InlineData("{\"ints\":{\"Level\":3},\"fl\u00feoats\":{\"Gold\":0.5}}", "a section name is not valid text")]
    [InlineData("{\"ints\":{\"Level\":3},\"strings\":{\"Gold\":\"\\ud800\"}}", "string \"Gold\" is not valid text")]
    [InlineData("{\"ints\":{\"Level\":3,\"\\udc00\":5}}", "a key in \"ints\" is not valid text")]
    [InlineData("{\"ints\":{\"Level\":3},\"floats\":{\"Gold\":\"\\ud800\"}}", "float \"Gold\" is not a number")]
    public void OneBadValueCostsOnlyThatValue(string content, string named)
    {
        using var tmp = new TempFolder();
        string path = tmp.File("settings.json");
        byte[] bytes = System.Text.Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(path, bytes);

        using var s = new StoredSettings(path, rec.log);

        Assert.Equal(3, s.GetInt("Level"));
        // HasKey rather than GetInt, because a bad value has to be absent, not kept as a zero.
        Assert.False(s.HasKey("Gold"));
        // One bad value gives exactly one warning, and that line names both the bad entry and the
        // copy kept aside.
        string warning = Assert.Single(rec.Of(LogLevel.Warning));
        Assert.Contains(named, warning);
        string aside = Assert.Single(Directory.GetFiles(tmp.path, "settings.json.corrupt-*"));
        Assert.Contains(Path.GetFileName(aside), warning);
        // Compared as bytes, since text that is not valid UTF-8 would not survive being decoded
        // and encoded again.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Equal([Path.GetFileName(aside)], s.status.keptAside);
        // No value was set here, yet the flush rewrites the file: the bad entry goes, and all
        // three sections appear even when the input lacked them.
        s.Flush();
        Assert.Equal("{\"ints\":{\"Level\":3},\"floats\":{},\"strings\":{}}", Compact(File.ReadAllText(path)));
        Assert.Empty(rec.Of(LogLevel.Error));
    }

    [Theory]
    [InlineData("{\"ints\":{\"k\":1},\"floats\":{\"k\":2.5}}", 2.5f, -1, "\"ints\" and \"floats\"")]
    [InlineData("{\"floats\":{\"k\":2.5},\"ints\":{\"k\":1}}", -1f, 1, "\"floats\" and \"ints\"")]
    [InlineData("{\"floats\":{\"k\":1.5,\"k\":2.5}}", 2.5f, -1, "twice")]
    public void AKeyMetTwiceIsAWarningAndTheLaterValueIsKept(string content, float asFloat, int asInt, string named)
    {
        using var tmp = new TempFolder();
        string path = tmp.File("settings.json");
        File.WriteAllText(path, content);

        var s = new StoredSettings(path, rec.log);

        // A key has one type at a time. In the first row the float 2.5 replaces the int 1, so
        // GetInt falls back to its default of -1; the second row is the mirror image.
        Assert.Equal(asFloat, s.GetFloat("k", -1f));
        Assert.Equal(asInt, s.GetInt("k", -1));
        string warning = Assert.Single(rec.Of(LogLevel.Warning));
        Assert.Contains("\"k\"", warning);
        Assert.Contains(named, warning);
        // A repeated key is only warned about: no copy is set aside.
        Assert.Equal(["settings.json"], tmp.FileNames());
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("sparse")]
    [InlineData("link")]
    public void AFileThatIsNotARegularFileOrTooLargeIsKeptAsideWithoutHangingOrReadingItWhole(string kind)
    {
        using var tmp = new TempFolder();
        string path = tmp.File("settings.json");
        SpecialFiles.Make(kind, path);

        var s = SpecialFiles.WithoutHanging(() =>
        {
            // The counter belongs to the current thread, so both readings must be taken inside the
            // lambda, on the thread that opens the file. The limit of 64 KiB is far below the 100
            // MiB of the sparse file.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var opened = new StoredSettings(path, rec.log);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024, "the file was read into memory");
            return opened;
        });

        // The link's target holds Gold 999, so finding the key would mean that the link had been
        // followed.
        Assert.False(s.HasKey("Gold"));
        Assert.True(SpecialFiles.IsKeptAside(kind, path));
        Assert.Contains(kind == "sparse" ? "larger than" : "not a regular file", Assert.Single(rec.Of(LogLevel.Warning)));
        // With the odd entry moved away the name is free again, and a second store must be able to
        // read back what this one saves.
        s.SetInt("Gold", 5);
        Assert.True(s.Flush());
        Assert.Equal(5, new StoredSettings(path, rec.log).GetInt("Gold"));
        Assert.Empty(rec.Of(LogLevel.Error));
    }

    /// <summary>
    /// Parses and serializes again, which drops the layout whitespace but keeps the order of the
    /// sections.
    /// </summary>
    private static string Compact(string json) =>
        System.Text.Json.JsonSerializer.Serialize(System.Text.Json.JsonDocument.Parse(json).RootElement);
}
