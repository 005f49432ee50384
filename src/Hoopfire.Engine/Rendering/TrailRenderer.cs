using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// A fading streak behind a moving object: its world position recorded every frame into a fixed ring,
/// each point kept for <see cref="time"/> seconds.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Most points a streak keeps unless told otherwise; at 60 frames a second that is over four seconds.</summary>
    public const int Capacity = 256;

    private Vector3[] points = [];
    private float[] stamps = [];
    private int oldest;

    /// <summary>Most points the streak keeps; setting it forgets the points. A short streak needs only a few.</summary>
    public int capacity
    {
        get => points.Length == 0 ? Capacity : points.Length;
        set
        {
            points = new Vector3[Math.Max(2, value)];
            stamps = new float[points.Length];
            oldest = 0;
            PointCount = 0;
        }
    }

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
        if (points.Length == 0)
        {
            capacity = Capacity;
        }

        var now = Time.time;
        while (PointCount > 0 && now - stamps[oldest] > time)
        {
            oldest = (oldest + 1) % points.Length;
            PointCount--;
        }

        if (PointCount == points.Length)
        {
            oldest = (oldest + 1) % points.Length;
            PointCount--;
        }

        var slot = (oldest + PointCount) % points.Length;
        points[slot] = transform.position;
        stamps[slot] = now;
        PointCount++;
    }

    /// <summary>A point of the streak, 0 being the oldest.</summary>
    internal Vector3 Point(int i) => points[(oldest + i) % points.Length];

    /// <summary>Seconds since a point was recorded, 0 being the oldest.</summary>
    internal float Age(int i, float now) => now - stamps[(oldest + i) % points.Length];
}
