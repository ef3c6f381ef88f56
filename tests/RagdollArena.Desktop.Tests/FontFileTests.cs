/*
 * Feeds FontFile.Check the bundled fonts, which must pass, and damaged byte arrays, which must be
 * refused with a message containing the expected phrase.
 */
using RagdollArena.Desktop.Text;

namespace RagdollArena.Desktop.Tests;

public class FontFileTests
{
    private static byte[] Bundled(string file) => File.ReadAllBytes(Path.Combine(TextPainter.DefaultFontDirectory, file));

    [Theory]
    [InlineData(TextPainter.BoldFile)]
    [InlineData(TextPainter.RegularFile)]
    public void BundledFontsPass(string file)
    {
        Assert.True(FontFile.Check(Bundled(file), out string problem), problem);
    }

    public static TheoryData<string, byte[], string> Damaged()
    {
        // The last two cases are cut from a real font, so they begin with a valid signature and
        // fail later. Twenty bytes hold the 12-byte header and only half of the first 16-byte
        // table record.
        byte[] good = Bundled(TextPainter.BoldFile);
        var data = new TheoryData<string, byte[], string>
        {
            { "empty", Array.Empty<byte>(), "too short" },
            { "text", "garbage garbage garbage\n"u8.ToArray(), "not a TrueType" },
            { "header only", good[..20], "directory truncated" },
            { "cut in half", good[..(good.Length / 2)], "outside the file" },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedFilesAreRefused(string name, byte[] bytes, string expected)
    {
        Assert.False(FontFile.Check(bytes, out string problem), name);
        Assert.Contains(expected, problem);
    }
}
