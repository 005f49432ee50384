using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// A fading streak behind a moving object: its world position recorded every frame into a fixed ring,
/// each point kept for <see cref="time"/> seconds.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Most points the streak keeps; at 60 frames a second that is over four seconds of history.</summary>
    public const int Capacity = 256;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] stamps = new float[Capacity];
    private int oldest;

    /// <summary>Seconds a point stays in the streak.</summary>
    public float time { get; set; } = 0.4f;

    /// <summary>Width at the head in world units; the tail narrows to nothing.</summary>
    public float startWidth { get; set; } = 0.3f;

    /// <summary>Colour at the head; the tail fades out.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Points in the streak now.</summary>
    public int PointCount { get; private set; }

    /// <summary>Forgets every point, so the streak starts again from where the object is.</summary>
    public void Clear() => PointCount = 0;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var now = Time.time;
        while (PointCount > 0 && now - stamps[oldest] > time)
        {
            oldest = (oldest + 1) % Capacity;
            PointCount--;
        }

        if (PointCount == Capacity)
        {
            oldest = (oldest + 1) % Capacity;
            PointCount--;
        }

        var slot = (oldest + PointCount) % Capacity;
        points[slot] = transform.position;
        stamps[slot] = now;
        PointCount++;
    }

    /// <summary>A point of the streak, 0 being the oldest.</summary>
    internal Vector3 Point(int i) => points[(oldest + i) % Capacity];

    /// <summary>Seconds since a point was recorded, 0 being the oldest.</summary>
    internal float Age(int i, float now) => now - stamps[(oldest + i) % Capacity];
}
