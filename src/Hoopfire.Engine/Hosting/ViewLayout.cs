using System.Numerics;

namespace Hoopfire.Engine.Hosting;

/// <summary>Where the portrait 9:16 game view sits inside a window: as large as fits, centred, black bars beside it.</summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the game view.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 view that fits a window of that size, centred in it.</summary>
    public static ViewLayout Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(windowWidth, 1);
        var h = Math.Max(windowHeight, 1);
        int width;
        int height;
        if ((float)w / h > Aspect)
        {
            height = h;
            width = Math.Clamp((int)MathF.Round(h * Aspect), 1, w);
        }
        else
        {
            width = w;
            height = Math.Clamp((int)MathF.Round(w / Aspect), 1, h);
        }

        return new ViewLayout((w - width) / 2, (h - height) / 2, width, height);
    }

    /// <summary>A window point in view pixels (origin at the view's top left).</summary>
    public Vector2 ToView(Vector2 windowPoint) => windowPoint - new Vector2(X, Y);

    /// <summary>True when a point in view pixels lies on the view.</summary>
    public bool Contains(Vector2 viewPoint) => viewPoint.X >= 0 && viewPoint.Y >= 0 && viewPoint.X < Width && viewPoint.Y < Height;
}
