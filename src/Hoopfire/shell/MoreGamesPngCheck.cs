using System.Buffers.Binary;
using System.IO.Compression;

namespace Hoopfire.Shell;

/// <summary>
/// Reads a PNG icon's chunks before the picture decoder sees them: every chunk must lie whole in the body, and the
/// pixel data must inflate to exactly the bytes its header promises. Inflating stops as soon as it passes that
/// count, so data built to inflate to a gigabyte costs no more than a real icon of the same size.
/// </summary>
internal static class MoreGamesPngCheck
{
    private const int SignatureLength = 8;
    private const int ChunkFrame = 12;
    private const int HeaderLength = 13;

    // Adam7's seven passes: first column, first row, column step, row step.
    private static readonly (int X, int Y, int DX, int DY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>True when the chunks are whole and the pixel data inflates to its header's size; else the reason.</summary>
    public static bool IsSound(byte[] body, out string error)
    {
        using var pixelData = new MemoryStream();
        if (!ReadChunks(body, pixelData, out var expected, out error))
        {
            return false;
        }

        pixelData.Position = 0;
        return InflatesTo(pixelData, expected, out error);
    }

    private static bool ReadChunks(byte[] body, MemoryStream pixelData, out long expected, out string error)
    {
        expected = -1;
        var at = SignatureLength;
        while (at + ChunkFrame <= body.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(body.AsSpan(at));
            if (length > body.Length - at - ChunkFrame)
            {
                break;
            }

            var type = body.AsSpan(at + 4, 4);
            var data = body.AsSpan(at + 8, (int)length);
            at += ChunkFrame + (int)length;
            if (expected < 0 && !type.SequenceEqual("IHDR"u8))
            {
                error = "the icon does not start with its header";
                return false;
            }

            if (type.SequenceEqual("IHDR"u8) && !TryExpectedSize(data, out expected, out error))
            {
                return false;
            }

            if (type.SequenceEqual("IDAT"u8))
            {
                pixelData.Write(data);
            }

            if (type.SequenceEqual("IEND"u8))
            {
                error = "";
                return true;
            }
        }

        error = "the icon is cut short";
        return false;
    }

    private static bool TryExpectedSize(ReadOnlySpan<byte> header, out long expected, out string error)
    {
        expected = -1;
        error = "the icon's header is broken";
        if (header.Length != HeaderLength)
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(header);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var bitsPerPixel = BitsPerPixel(header[8], header[9]);
        var interlace = header[12];
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue || bitsPerPixel == 0 || interlace > 1)
        {
            return false;
        }

        expected = interlace == 0 ? PassSize(width, height, bitsPerPixel) : InterlacedSize(width, height, bitsPerPixel);
        error = "";
        return true;
    }

    // The depths each colour type allows, times its channels: grey, RGB, palette, grey and alpha, RGBA.
    private static int BitsPerPixel(byte depth, byte colourType) => (colourType, depth) switch
    {
        (0, 1 or 2 or 4 or 8 or 16) => depth,
        (2, 8 or 16) => depth * 3,
        (3, 1 or 2 or 4 or 8) => depth,
        (4, 8 or 16) => depth * 2,
        (6, 8 or 16) => depth * 4,
        _ => 0,
    };

    private static long InterlacedSize(long width, long height, int bitsPerPixel)
    {
        var total = 0L;
        foreach (var (x, y, dx, dy) in Passes)
        {
            total += PassSize(Math.Max(0L, (width - x + dx - 1) / dx), Math.Max(0L, (height - y + dy - 1) / dy), bitsPerPixel);
        }

        return total;
    }

    // Each row starts with its filter byte.
    private static long PassSize(long width, long height, int bitsPerPixel) =>
        width == 0 || height == 0 ? 0 : height * (1 + (width * bitsPerPixel + 7) / 8);

    private static bool InflatesTo(Stream packed, long expected, out string error)
    {
        var chunk = new byte[64 * 1024];
        var total = 0L;
        try
        {
            using var inflating = new ZLibStream(packed, CompressionMode.Decompress);
            int read;
            while ((read = inflating.Read(chunk)) > 0)
            {
                total += read;
                if (total > expected)
                {
                    error = "the icon's pixel data inflates past the size its header gives";
                    return false;
                }
            }
        }
        catch (InvalidDataException)
        {
            error = "the icon's pixel data does not inflate";
            return false;
        }

        error = total == expected ? "" : "the icon's pixel data is shorter than its header gives";
        return total == expected;
    }
}
