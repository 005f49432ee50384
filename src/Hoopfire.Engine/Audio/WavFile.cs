using System.Buffers.Binary;

namespace Hoopfire.Engine.Audio;

/// <summary>A clip as the bytes of a WAV file: mono, 16-bit PCM at the clip's sample rate, what any player opens.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>The whole file: the RIFF header, the format chunk and the samples.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = Pcm16.FromFloat(clip.Samples);
        var bytes = new byte[HeaderBytes + pcm.Length * 2];
        var span = bytes.AsSpan();
        Tag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        Tag(span, 8, "WAVE");
        Tag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Tag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], pcm.Length * 2);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], pcm[i]);
        }

        return bytes;
    }

    private static void Tag(Span<byte> bytes, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            bytes[at + i] = (byte)tag[i];
        }
    }
}
