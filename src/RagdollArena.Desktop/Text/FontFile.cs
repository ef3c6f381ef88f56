using System.Buffers.Binary;

namespace RagdollArena.Desktop.Text;

/// <summary>
/// Checks a TrueType/OpenType file's table directory before the rasteriser sees it: the rasteriser
/// reads offsets unchecked and takes the process down on a damaged file.
/// </summary>
public static class FontFile
{
    public static bool Check(ReadOnlySpan<byte> data, out string problem)
    {
        problem = "";
        if (data.Length < 12) { problem = "file too short"; return false; }
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000u or 0x74727565u /* true */ or 0x4F54544Fu /* OTTO */))
        {
            problem = "not a TrueType or OpenType font";
            return false;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16L * tables > data.Length) { problem = "table directory truncated"; return false; }
        bool hasHead = false, hasCmap = false;
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) { problem = "a table lies outside the file"; return false; }
            hasHead |= tag == 0x68656164u; // head
            hasCmap |= tag == 0x636D6170u; // cmap
        }
        if (!hasHead || !hasCmap) { problem = "head or cmap table missing"; return false; }
        return true;
    }
}
