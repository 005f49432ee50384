using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>Projects the pointer into the world at this object's distance from the main camera.</summary>
public sealed class MouseDragPoint : Component
{
    /// <summary>Distance between this object and the main camera, taken before the first frame.</summary>
    public float camDistance;

    /// <summary>The pointer world point.</summary>
    public Vector3 pos => GetMousePositionPoint();

    /// <inheritdoc/>
    public override void Start() => camDistance = Vector3.Distance(transform.position, Camera.Main(Runtime)!.transform.position);

    /// <summary>The world point under the pointer, <see cref="camDistance"/> deep along the camera's view.</summary>
    public Vector3 GetMousePositionPoint() =>
        Camera.Main(Runtime)!.ScreenToWorldPoint(new Vector3(Runtime.Input.mousePosition, camDistance));
}
