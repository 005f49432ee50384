using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>Scales a canvas laid out at a reference resolution to the real view, blending width and height fits.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The resolution the layout was made for.</summary>
    public Vector2 referenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 fits the width, 1 fits the height, values between blend the two.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>View pixels per canvas unit for the current view size.</summary>
    public float scaleFactor
    {
        get
        {
            // A minimised window reports a zero size; one pixel keeps the logarithms finite.
            var screen = Runtime.Screen;
            var logW = PortableMath.Log2(Math.Max(1, screen.width) / referenceResolution.X);
            var logH = PortableMath.Log2(Math.Max(1, screen.height) / referenceResolution.Y);
            return PortableMath.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
        }
    }
}
