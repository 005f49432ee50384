using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>A point or spot light at its object's pose; the game sets its intensity.</summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Point;

    /// <summary>Brightness multiplier.</summary>
    public float intensity { get; set; } = 1f;

    public Color color { get; set; } = Color.white;

    /// <summary>Distance at which the light fades out.</summary>
    public float range { get; set; } = 60f;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle { get; set; } = 60f;
}
