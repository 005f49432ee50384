namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// How well a text stands out from what is behind it, measured from two renders of the same frame: one with the
/// text and one without it. The pixels that changed are the text's; where they show the text's own colour (the
/// letters' fill, not their antialiased edges or an outline), the colour seen there is compared with the colour
/// the render without the text shows at the same pixels, as the WCAG contrast ratio. A text stands out as well as
/// its worst tenth of fill pixels do.
/// </summary>
internal static class TextContrast
{
    private const int MatchTolerance = 48;

    /// <summary>The contrast ratio, from 1 (invisible) to 21 (black on white), of two sRGB colours.</summary>
    public static double Ratio((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>WCAG relative luminance of an sRGB colour.</summary>
    public static double Luminance((byte R, byte G, byte B) c) =>
        0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// The ratio for a text of colour <paramref name="text"/> drawn in an area, given the frame with it and without it, or 1 when
    /// not a pixel of it can be seen. Where no pixel reaches the text's colour (letters a pixel thin), the pixels
    /// that changed most stand in for the fill.
    /// </summary>
    public static double Measure(Func<int, int, (byte R, byte G, byte B)> with, Func<int, int, (byte R, byte G, byte B)> without, System.Drawing.Rectangle area, (byte R, byte G, byte B) text)
    {
        var changed = new List<(int X, int Y, int Change)>();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var change = Distance(with(x, y), without(x, y));
                if (change > 6)
                {
                    changed.Add((x, y, change));
                }
            }
        }

        if (changed.Count == 0)
        {
            return 1;
        }

        var fill = changed.Where(p => Distance(with(p.X, p.Y), text) <= MatchTolerance).ToList();
        if (fill.Count == 0)
        {
            var most = changed.Max(p => p.Change);
            fill = changed.Where(p => p.Change >= most * 0.85).ToList();
        }

        var ratios = fill.Select(p => Ratio(with(p.X, p.Y), without(p.X, p.Y))).Order().ToList();
        return ratios[ratios.Count / 10];
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
