using System.Buffers.Binary;
using System.Text;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// Finds one face of a font collection (.ttc). The pan-CJK collections keep every region's face in one file over
/// shared outlines; the face decides which outline a character maps to, so the simplified-Chinese face must be
/// chosen to draw Chinese with mainland glyph shapes. Only the faces' name tables are read.
/// </summary>
internal static class FontCollectionFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint NameTag = 0x6E616D65;       // "name"

    /// <summary>
    /// Where the table directory of the face whose family name satisfies <paramref name="wanted"/> starts (the first
    /// face when none does); 0 for a file that is not a collection.
    /// </summary>
    public static long FaceOffset(string path, Func<string, bool> wanted)
    {
        using var file = File.OpenRead(path);
        var header = ReadAt(file, 0, 12);
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != CollectionTag) return 0;

        var faceCount = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(8));
        if (faceCount <= 0 || faceCount > 1024) throw new InvalidDataException($"{path}: not a usable font collection");
        var offsets = ReadAt(file, 12, faceCount * 4);
        var chosen = -1L;
        for (var i = 0; i < faceCount; i++)
        {
            var at = BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(i * 4));
            if (chosen < 0) chosen = at;
            if (FamilyNames(file, at).Any(wanted)) return at;
        }
        return chosen;
    }

    private readonly record struct TableRecord(uint Tag, uint Checksum, uint Offset, uint Length);

    private static List<TableRecord> Tables(Stream file, long faceOffset)
    {
        var head = ReadAt(file, faceOffset, 12);
        var count = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(4));
        var records = ReadAt(file, faceOffset + 12, count * 16);
        var list = new List<TableRecord>(count);
        for (var i = 0; i < count; i++)
        {
            var r = records.AsSpan(i * 16);
            list.Add(new TableRecord(
                BinaryPrimitives.ReadUInt32BigEndian(r),
                BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                BinaryPrimitives.ReadUInt32BigEndian(r[8..]),
                BinaryPrimitives.ReadUInt32BigEndian(r[12..])));
        }
        return list;
    }

    private static IEnumerable<string> FamilyNames(Stream file, long faceOffset)
    {
        var name = Tables(file, faceOffset).FirstOrDefault(t => t.Tag == NameTag);
        if (name.Length == 0) yield break;
        var table = ReadAt(file, name.Offset, (int)name.Length);
        var count = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(2));
        var strings = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var r = table.AsSpan(6 + i * 12, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            // 1 is the family, 16 the typographic family that groups weights
            if (platform != 3 || nameId is not (1 or 16)) continue;
            var length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            if (strings + offset + length > table.Length) continue;
            yield return Encoding.BigEndianUnicode.GetString(table, strings + offset, length);
        }
    }

    private static byte[] ReadAt(Stream file, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > file.Length) throw new InvalidDataException("font file is truncated");
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
