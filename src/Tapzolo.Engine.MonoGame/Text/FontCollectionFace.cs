using System.Buffers.Binary;
using System.Text;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// Takes one face out of a font collection (.ttc) as a stand-alone font file. The pan-CJK collections keep every
/// region's face in one file over shared outlines; the face decides which outline a character maps to, so the
/// simplified-Chinese face must be chosen to draw Chinese with mainland glyph shapes. Only the chosen face's
/// tables are read.
/// </summary>
internal static class FontCollectionFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint NameTag = 0x6E616D65;       // "name"

    /// <summary>
    /// The bytes of the face whose family name satisfies <paramref name="wanted"/> (the first face when none does);
    /// a file that is not a collection comes back whole.
    /// </summary>
    public static byte[] Read(string path, Func<string, bool> wanted)
    {
        using var file = File.OpenRead(path);
        var header = ReadAt(file, 0, 12);
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != CollectionTag)
        {
            file.Position = 0;
            var whole = new byte[file.Length];
            file.ReadExactly(whole);
            return whole;
        }

        var faceCount = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(8));
        if (faceCount <= 0 || faceCount > 1024) throw new InvalidDataException($"{path}: not a usable font collection");
        var offsets = ReadAt(file, 12, faceCount * 4);
        var chosen = -1L;
        for (var i = 0; i < faceCount; i++)
        {
            var at = BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(i * 4));
            if (chosen < 0) chosen = at;
            if (FamilyNames(file, at).Any(wanted)) { chosen = at; break; }
        }
        return Extract(file, chosen);
    }

    private readonly record struct TableRecord(uint Tag, uint Checksum, uint Offset, uint Length);

    private static List<TableRecord> Tables(Stream file, long faceOffset, out uint sfntVersion)
    {
        var head = ReadAt(file, faceOffset, 12);
        sfntVersion = BinaryPrimitives.ReadUInt32BigEndian(head);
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
        var name = Tables(file, faceOffset, out _).FirstOrDefault(t => t.Tag == NameTag);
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

    private static byte[] Extract(Stream file, long faceOffset)
    {
        var tables = Tables(file, faceOffset, out var version);
        var directory = 12 + tables.Count * 16;
        var size = (long)directory;
        foreach (var t in tables) size += Align4(t.Length);
        if (size > int.MaxValue) throw new InvalidDataException("font face too large");

        var output = new byte[size];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)tables.Count);
        var power = 1;
        var log = 0;
        while (power * 2 <= tables.Count) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(tables.Count * 16 - power * 16));

        var at = (uint)directory;
        for (var i = 0; i < tables.Count; i++)
        {
            var t = tables[i];
            var record = span.Slice(12 + i * 16, 16);
            BinaryPrimitives.WriteUInt32BigEndian(record, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], t.Length);
            file.Position = t.Offset;
            file.ReadExactly(output, (int)at, (int)t.Length);
            at += Align4(t.Length);
        }
        return output;
    }

    private static uint Align4(uint n) => (n + 3) & ~3u;

    private static byte[] ReadAt(Stream file, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > file.Length) throw new InvalidDataException("font file is truncated");
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
