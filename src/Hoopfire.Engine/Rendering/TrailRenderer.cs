using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>A fading streak behind a moving object, kept as a history of points that can be cleared.</summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Seconds a point stays in the streak.</summary>
    public float time { get; set; } = 0.4f;

    /// <summary>Width at the head in world units.</summary>
    public float startWidth { get; set; } = 0.3f;

    /// <summary>Colour at the head; the tail fades out.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Forgets every point, so the streak starts again from where the object is.</summary>
    public void Clear()
    {
    }
}
