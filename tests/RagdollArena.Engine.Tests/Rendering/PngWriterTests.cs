/*
 * Writes a small image with PngWriter and takes the bytes apart again to check the signature, the
 * chunk order, the size and the pixel rows. Chunks splits the file, and the IDAT data is then
 * inflated and compared byte by byte.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Tests.Rendering;

public class PngWriterTests
{
    [Fact]
    public void Writes_a_valid_straight_alpha_png()
    {
        // Colours go in premultiplied and must come out straight: red 64 at alpha 128 becomes 64 *
        // 255 / 128, rounded to 128, and 100 at alpha 100 becomes 255.
        var pixels = new[]
        {
            new Color(255, 0, 0, 255), new Color(64, 0, 0, 128), Color.Transparent,
            new Color(0, 10, 20, 255), new Color(0, 0, 0, 0), new Color(100, 100, 100, 100),
        };
        var stream = new MemoryStream();
        PngWriter.Write(stream, 3, 2, pixels);
        byte[] png = stream.ToArray();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.type));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks[0].data));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].data.AsSpan(4)));
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]); // the fixed CRC of an empty IEND

        var raw = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress)) z.CopyTo(raw);
        byte[] rows = raw.ToArray();
        // A row is one filter byte, here 0, and 3 pixels of 4 bytes, so the second row starts at
        // 13 and its pixels at 14.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(0, rows[0]);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 128, 0, 0, 128, 0, 0, 0, 0 }, rows[1..13]);
        Assert.Equal(new byte[] { 0, 10, 20, 255, 0, 0, 0, 0, 255, 255, 255, 100 }, rows[14..26]);
    }

    private static List<(string type, byte[] data)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            list.Add((Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            // The 12 bytes are the length, type and CRC fields of 4 each, which the stored length
            // leaves out. An empty IEND thus still advances by 12 and ends the loop.
            at += 12 + length;
        }
        return list;
    }
}
