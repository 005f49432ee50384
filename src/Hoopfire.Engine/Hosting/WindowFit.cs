namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Picks the window's size and place: on a first start the largest portrait 9:16 window that fits most of the
/// monitor's free area, centred on it; later the place the player left it, moved back onto a monitor if that
/// one has gone, and never smaller than the minimum.
/// </summary>
public static class WindowFit
{
    /// <summary>The share of the free area's width and height a first window may take.</summary>
    public const float Share = 0.9f;

    /// <summary>The smallest window at a scale of 1, in which every button can still be read and hit.</summary>
    public const int MinimumWidth = 288;

    /// <summary>The smallest window's height at a scale of 1.</summary>
    public const int MinimumHeight = 512;

    /// <summary>The smallest window for a monitor whose content is scaled by a factor (a high-DPI screen).</summary>
    public static (int Width, int Height) Minimum(float scale)
    {
        var s = float.IsFinite(scale) ? Math.Clamp(scale, 1f, 4f) : 1f;
        return ((int)MathF.Round(MinimumWidth * s), (int)MathF.Round(MinimumHeight * s));
    }

    /// <summary>The first window on a free area: 9:16, as large as fits its share of the area, centred.</summary>
    public static WindowPlacement FirstStart(ScreenArea free, (int Width, int Height) minimum)
    {
        var height = (int)(free.Height * Share);
        var width = (int)MathF.Round(height * ViewLayout.Aspect);
        if (width > free.Width * Share)
        {
            width = (int)(free.Width * Share);
            height = (int)MathF.Round(width / ViewLayout.Aspect);
        }

        width = Math.Max(width, minimum.Width);
        height = Math.Max(height, minimum.Height);
        return new WindowPlacement(free.X + (free.Width - width) / 2, free.Y + (free.Height - height) / 2, width, height);
    }

    /// <summary>
    /// A remembered window, kept as it was while it still fits the free area and its top edge lies on one of the
    /// monitors. One too big for the free area now takes the first start's size; one whose monitor has gone is
    /// centred on the free area; so it can always be seen and moved.
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement saved, IReadOnlyList<ScreenArea> monitors, ScreenArea free, (int Width, int Height) minimum)
    {
        var fits = saved.Width <= free.Width && saved.Height <= free.Height;
        var (width, height) = fits ? (Math.Max(saved.Width, minimum.Width), Math.Max(saved.Height, minimum.Height)) : Size(FirstStart(free, minimum));
        var onScreen = monitors.Any(m => m.Contains(saved.X + width / 2, saved.Y)) && monitors.Any(m => m.Contains(saved.X + 8, saved.Y + 8));
        return fits && onScreen
            ? saved with { Width = width, Height = height }
            : new WindowPlacement(free.X + (free.Width - width) / 2, free.Y + (free.Height - height) / 2, width, height, saved.Fullscreen);
    }

    private static (int Width, int Height) Size(WindowPlacement p) => (p.Width, p.Height);
}
