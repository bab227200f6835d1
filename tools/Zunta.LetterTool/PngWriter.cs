/*
 * Encode builds the whole file in memory: the signature, then the IHDR, IDAT and IEND chunks in
 * that order, as PNG requires. Chunk frames each of them with its length and a checksum taken from
 * crcTable, which is filled once and only read afterwards. The pixels must be tightly packed,
 * since rows are found at y * width * channels with no padding.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zunta.LetterTool;

/// <summary>Writes an 8-bit RGB or RGBA picture as a PNG file: one zlib-compressed image chunk, no filtering.</summary>
internal static class PngWriter
{
    /// <summary>
    /// Entry n is the CRC-32 remainder of byte n alone, so Chunk takes in a whole byte with one
    /// lookup.
    /// </summary>
    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c;
    })];

    /// <summary>The PNG file of the picture, whose pixels have 3 (RGB) or 4 (RGBA) bytes each, row by row.</summary>
    public static byte[] Encode(int width, int height, byte[] pixels, int channels)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = channels == 4 ? (byte)6 : (byte)2;
        Chunk(file, "IHDR", header);
        using (var image = new MemoryStream())
        {
            // Closing the zlib stream writes its last block and checksum, so it must end before
            // image is read.
            using (var zlib = new ZLibStream(image, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    // Each row starts with its filter type; 0 means the bytes follow unchanged.
                    zlib.WriteByte(0);
                    zlib.Write(pixels, y * width * channels, width * channels);
                }
            }
            Chunk(file, "IDAT", image.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        var crc = 0xFFFFFFFFu;
        // The checksum covers the type and the data, but not the length.
        foreach (var b in head.AsSpan(4).ToArray().Concat(data))
        {
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFF);
        file.Write(tail);
    }
}
