using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Turns its object steadily about an axis of its parent, on top of the pose it was built with.</summary>
public sealed class EffectSpin : Component
{
    private Quaternion restPose = Quaternion.Identity;
    private float angle;

    /// <summary>Axis of the turn in the parent's space.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>Turning speed in degrees per second.</summary>
    public float degreesPerSecond = 540f;

    /// <inheritdoc/>
    public override void Awake() => restPose = transform.localRotation;

    /// <inheritdoc/>
    public override void Update()
    {
        angle = (angle + degreesPerSecond * Time.deltaTime) % 360f;
        transform.localRotation = PortableQuaternion.FromAxisAngle(Vector3.Normalize(axis), angle * (MathF.PI / 180f)) * restPose;
    }
}
