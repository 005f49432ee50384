using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>Moves its object round a circle in the XY plane, so the smoke scene has a trail to draw.</summary>
internal sealed class Orbit : Component
{
    public Vector3 centre { get; set; }

    public float radius { get; set; } = 1f;

    public override void Update()
    {
        var (sin, cos) = MathF.SinCos(Time.frameCount * 0.15f);
        transform.position = centre + new Vector3(cos * radius, sin * radius, 0);
    }
}
