using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>Moves its camera to a set position on tall screens.</summary>
public sealed class FixCameraTallDevice : Component
{
    /// <summary>The world position used on tall screens.</summary>
    public Vector3 tallCamPos;

    /// <inheritdoc/>
    public override void Start()
    {
        if (TallScreen.IsTall(Runtime))
        {
            transform.position = tallCamPos;
        }
    }
}
