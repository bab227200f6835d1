using System.Buffers.Binary;

namespace Zunta.LetterTool;

/// <summary>
/// A Windows icon file holding square PNG pictures, one for each size, as Windows Vista and later
/// read them: a six-byte header, a sixteen-byte entry per picture, then the pictures themselves.
/// </summary>
internal static class IcoWriter
{
    private const int HeaderLength = 6, EntryLength = 16;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var file = new byte[HeaderLength + EntryLength * pictures.Count + pictures.Sum(p => p.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)pictures.Count);
        var offset = HeaderLength + EntryLength * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = file.AsSpan(HeaderLength + EntryLength * i, EntryLength);
            // A side of 256 pixels is written as 0: the field has one byte.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }
}
