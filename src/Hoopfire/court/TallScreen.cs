using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>Tells whether the game runs on a tall portrait screen, one narrower than 0.49 width per height.</summary>
public static class TallScreen
{
    /// <summary>Screens below this width-to-height ratio count as tall (9:19.5 does, 9:16 does not).</summary>
    public const float MaxAspect = 0.49f;

    /// <summary>True when the main camera (or, without one, the view) is narrower than <see cref="MaxAspect"/>.</summary>
    public static bool IsTall(Runtime runtime) => (Camera.Main(runtime)?.aspect ?? runtime.Screen.aspect) < MaxAspect;
}
