namespace Hoopfire.Engine.Hosting;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, or the part of it that panels leave free.</summary>
/// <param name="X">Left edge.</param>
/// <param name="Y">Top edge.</param>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public ScreenArea Intersect(ScreenArea other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return right > left && bottom > top ? new ScreenArea(left, top, right - left, bottom - top) : default;
    }

    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
