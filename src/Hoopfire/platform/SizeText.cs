using System.Globalization;

namespace Hoopfire.Platform;

/// <summary>Reads a view or window size written as "WxH", as the command line and the leaderboard's sessions give it.</summary>
public static class SizeText
{
    /// <summary>"WxH" with both sides from 64 to 8192 pixels.</summary>
    public static (int Width, int Height)? Parse(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 8192 || h > 8192)
        {
            return null;
        }

        return (w, h);
    }
}
