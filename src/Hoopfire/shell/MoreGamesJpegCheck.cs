using System.Buffers.Binary;
using System.Globalization;

namespace Hoopfire.Shell;

/// <summary>
/// Walks a JPEG icon's segments before the picture decoder sees them: each must lie whole in the body, a frame
/// header must come before the first scan, the scans are counted (each one costs a pass over every block of the
/// picture), and the file must reach its end marker.
/// </summary>
internal static class MoreGamesJpegCheck
{
    /// <summary>The most scans accepted; a progressive icon needs about ten.</summary>
    public const int MaxScans = 64;

    private const byte Marker = 0xFF;
    private const byte EndOfImage = 0xD9;
    private const byte StartOfScan = 0xDA;

    /// <summary>True when the segments are whole and the file ends as a JPEG should; else the reason.</summary>
    public static bool IsSound(byte[] body, out string error)
    {
        var at = 2;
        var framed = false;
        var scans = 0;
        while (NextMarker(body, ref at) is { } marker)
        {
            if (marker == EndOfImage)
            {
                error = scans > 0 ? "" : "the icon holds no picture";
                return scans > 0;
            }

            var length = at + 2 <= body.Length ? BinaryPrimitives.ReadUInt16BigEndian(body.AsSpan(at)) : 0;
            if (length < 2 || at + length > body.Length)
            {
                break;
            }

            at += length;
            framed |= IsFrameHeader(marker);
            if (marker != StartOfScan)
            {
                continue;
            }

            if (!framed || ++scans > MaxScans)
            {
                error = framed ? "the icon has more than " + MaxScans.ToString(CultureInfo.InvariantCulture) + " scans" : "the icon has a scan before its frame header";
                return false;
            }

            SkipScanData(body, ref at);
        }

        error = "the icon is cut short";
        return false;
    }

    // A marker is 0xFF and a code; any number of extra 0xFF bytes may stand before the code.
    private static byte? NextMarker(byte[] body, ref int at)
    {
        if (at >= body.Length || body[at] != Marker)
        {
            return null;
        }

        while (at < body.Length && body[at] == Marker)
        {
            at++;
        }

        return at < body.Length ? body[at++] : null;
    }

    // Start-of-frame codes are 0xC0 to 0xCF, except the Huffman table (C4), the arithmetic conditioning (CC) and JPG (C8).
    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    // Coded data runs up to the next marker that is neither a stuffed zero nor a restart marker.
    private static void SkipScanData(byte[] body, ref int at)
    {
        while (at + 1 < body.Length)
        {
            if (body[at] == Marker && body[at + 1] is not 0x00 and not (>= 0xD0 and <= 0xD7) and not Marker)
            {
                return;
            }

            at++;
        }

        at = body.Length;
    }
}
