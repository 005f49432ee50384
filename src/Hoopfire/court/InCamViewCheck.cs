using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>A marker that tells whether its own position lies inside a camera's view.</summary>
public sealed class InCamViewCheck : Component
{
    /// <summary>The camera tested against.</summary>
    public Camera? c;

    /// <summary>True when the marker is on the inner side of all six planes bounding the camera's view.</summary>
    public bool IsVisible()
    {
        if (c is null)
        {
            return false;
        }

        var point = transform.position;
        foreach (var plane in c.CalculateFrustumPlanes())
        {
            if (Plane.DotCoordinate(plane, point) < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
