using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hoopfire.Tests.Shell;

/// <summary>Writes small RGBA PNG files for icon tests; the header can claim a size the pixels do not have.</summary>
internal static class TestPng
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A picture whose pixel (x, y), counted from the top left, is <paramref name="pixel"/>(x, y).</summary>
    public static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel) =>
        File(width, height, Compress(Rows(width, height, pixel)));

    /// <summary>A plain picture of one colour.</summary>
    public static byte[] Plain(int width, int height) => Encode(width, height, (_, _) => (200, 100, 50, 255));

    /// <summary>
    /// A picture of a legal size whose pixel data inflates to <paramref name="inflated"/> bytes: its rows, then
    /// zeros far past them. A few kilobytes on the wire stand for hundreds of megabytes once inflated.
    /// </summary>
    public static byte[] Bomb(int side, long inflated) =>
        File(side, side, CompressZeros(Rows(side, side, (_, _) => (1, 2, 3, 255)), inflated));

    // An 8-bit RGBA file: its header, its pixel data in one chunk, its end.
    private static byte[] File(int width, int height, byte[] pixelData)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", pixelData);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] CompressZeros(byte[] start, long total)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(start);
            var zeros = new byte[1024 * 1024];
            for (var left = total - start.Length; left > 0; left -= zeros.Length)
            {
                zlib.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
        }

        return packed.ToArray();
    }

    private static byte[] Rows(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var rows = new byte[height * (1 + width * 4)];
        var at = 0;
        for (var y = 0; y < height; y++)
        {
            rows[at++] = 0;
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                rows[at++] = r;
                rows[at++] = g;
                rows[at++] = b;
                rows[at++] = a;
            }
        }

        return rows;
    }

    private static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
