using System.Buffers.Binary;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// Writes small baseline JPEG files of one grey level: one component, a quantisation table of ones, and Huffman
/// tables with a single one-bit code each, so every 8×8 block is the two bits "no change, end of block".
/// </summary>
internal static class TestJpeg
{
    public static byte[] Grey(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0xFF, 0xD8]);
        Segment(file, 0xE0, [(byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);
        Segment(file, 0xDB, [0, .. Enumerable.Repeat((byte)1, 64)]);
        var frame = new byte[9];
        frame[0] = 8;
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(1), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(3), (ushort)width);
        frame[5] = 1;
        frame[6] = 1;
        frame[7] = 0x11;
        frame[8] = 0;
        Segment(file, 0xC0, frame);
        Segment(file, 0xC4, OneCodeTable(0x00));
        Segment(file, 0xC4, OneCodeTable(0x10));
        Segment(file, 0xDA, [1, 1, 0x00, 0, 63, 0]);
        file.Write(Scan(((width + 7) / 8) * ((height + 7) / 8)));
        file.Write([0xFF, 0xD9]);
        return file.ToArray();
    }

    // Table class and id, one code of length 1, and the symbol 0: "difference 0" for DC, "end of block" for AC.
    private static byte[] OneCodeTable(byte classAndId) => [classAndId, 1, .. new byte[15], 0];

    // Two zero bits per block, padded with ones to a whole byte; no byte of all ones can appear, so none needs stuffing.
    private static byte[] Scan(int blocks)
    {
        var bits = blocks * 2;
        var bytes = new byte[(bits + 7) / 8];
        var padding = bytes.Length * 8 - bits;
        if (padding > 0)
        {
            bytes[^1] = (byte)((1 << padding) - 1);
        }

        return bytes;
    }

    private static void Segment(Stream file, byte marker, byte[] data)
    {
        file.Write([0xFF, marker]);
        var length = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)(data.Length + 2));
        file.Write(length);
        file.Write(data);
    }
}
