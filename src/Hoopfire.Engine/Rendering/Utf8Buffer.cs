using System.Text;

namespace Hoopfire.Engine.Rendering;

/// <summary>A reusable, zero-terminated UTF-8 copy of a string for raylib's text calls, so drawing text allocates nothing.</summary>
internal sealed class Utf8Buffer
{
    /// <summary>The encoded text followed by a zero byte.</summary>
    public byte[] Bytes { get; private set; } = new byte[256];

    /// <summary>Encodes text, growing the buffer only for a longer text than any before.</summary>
    public void Write(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > Bytes.Length)
        {
            Bytes = new byte[Math.Max(needed, Bytes.Length * 2)];
        }

        var length = Encoding.UTF8.GetBytes(text, Bytes);
        Bytes[length] = 0;
    }
}
