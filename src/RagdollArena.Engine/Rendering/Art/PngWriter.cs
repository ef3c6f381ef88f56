/*
 * Encodes a pixel buffer as a PNG made of a signature, a header chunk, one compressed data chunk
 * and an end chunk. The path overloads lead to the stream overload, which converts each row to
 * straight alpha and feeds it through zlib into memory. WriteChunk then frames each part with its
 * length and a checksum from the shared CRC table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Writes premultiplied RGBA pixels as an 8-bit straight-alpha RGBA PNG.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, RasterImage image) => Write(path, image.width, image.height, image.pixels);

    public static void Write(string path, int width, int height, Color[] pixels)
    {
        // Resolving the full path first gives a bare file name a parent folder too; the result is
        // null only for a root.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, width, height, pixels);
    }

    public static void Write(Stream output, int width, int height, Color[] pixels)
    {
        // Surplus pixels are accepted and ignored; rows are read tightly packed, with width as the
        // stride.
        if (width <= 0 || height <= 0 || pixels.Length < width * height)
            throw new ArgumentException($"{width}x{height} image needs {width * height} pixels, got {pixels.Length}");
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this scope must end
        // before compressed is read.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                row[0] = 0; // no filter
                for (int x = 0; x < width; x++)
                {
                    Color c = pixels[y * width + x];
                    int o = 1 + x * 4;
                    // Avoids dividing by zero alpha. The zeros must be written because row is
                    // reused and still holds the line above.
                    if (c.A == 0)
                    {
                        row[o] = row[o + 1] = row[o + 2] = row[o + 3] = 0;
                        continue;
                    }
                    row[o] = Unpremultiply(c.R, c.A);
                    row[o + 1] = Unpremultiply(c.G, c.A);
                    row[o + 2] = Unpremultiply(c.B, c.A);
                    row[o + 3] = c.A;
                }
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    /// <summary>
    /// Adding a / 2 rounds to nearest: v = 64, a = 128 gives 16384 / 128 = 128. The cap covers a
    /// colour larger than its alpha.
    /// </summary>
    private static byte Unpremultiply(byte v, byte a) => (byte)Math.Min(255, (v * 255 + a / 2) / a);

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The length counts data alone, but the CRC runs over type and data, chained through two
        // calls and inverted at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Advances a running CRC; the caller supplies the all-ones start value and the final
    /// inversion.
    /// </summary>
    internal static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps per byte value, low bit first. For n = 128, seven shifts reach 1
            // and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
