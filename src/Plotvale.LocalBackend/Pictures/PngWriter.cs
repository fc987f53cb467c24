/*
 * Builds a PNG in memory: the signature, then the IHDR, IDAT and IEND chunks, in the order readers
 * require. Solid fills uncompressed rows, deflates them and passes each payload to WriteChunk,
 * which frames it with a length and a CRC. The CRC comes from a table built once per process.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Plotvale.LocalBackend.Pictures;

/// <summary>Writes a small solid-colour RGB PNG: enough for a picture URL to answer a real image.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Solid(int width, int height, byte red, byte green, byte blue)
    {
        using var png = new MemoryStream();
        png.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 2; // colour type: RGB
        WriteChunk(png, "IHDR", header);

        // Each row starts with a filter byte, left 0 for "no filter". At width 2 a row takes 7
        // bytes, so row 1 has its filter at 7 and its first red at 8.
        var raw = new byte[height * (1 + width * 3)];
        for (var y = 0; y < height; y++)
        {
            var row = y * (1 + width * 3);
            for (var x = 0; x < width; x++)
            {
                raw[row + 1 + x * 3] = red;
                raw[row + 2 + x * 3] = green;
                raw[row + 3 + x * 3] = blue;
            }
        }
        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream writes its final block and checksum, so this must end
            // before ToArray; leaveOpen keeps the buffer usable.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
                zlib.Write(raw);
            WriteChunk(png, "IDAT", compressed.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        Span<byte> checksum = stackalloc byte[4];
        // The CRC runs on from type into data, leaving out the length, and is inverted only at the
        // end.
        BinaryPrimitives.WriteUInt32BigEndian(checksum, ~Crc(Crc(0xFFFFFFFFu, typeBytes), data));
        png.Write(checksum);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shifts, one per bit, using the reflected CRC-32 polynomial.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
