using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Keeps a decoration on the hoop while the hoop slides: its world position stays at the hoop's plus an offset.</summary>
public sealed class SeasonHoopFollower : Component
{
    /// <summary>The hoop the decoration sits on.</summary>
    public Transform? hoop;

    /// <summary>The decoration's place relative to the hoop's centre, in world axes.</summary>
    public Vector3 offset;

    /// <inheritdoc/>
    public override void Awake() => Follow();

    /// <inheritdoc/>
    public override void LateUpdate() => Follow();

    private void Follow()
    {
        if (hoop is null)
        {
            return;
        }

        var wanted = hoop.position + offset;
        if (transform.position != wanted)
        {
            transform.position = wanted;
        }
    }
}
