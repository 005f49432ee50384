using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Beats a bat's two wings up and down about the body, mirrored, as seen from the front.</summary>
public sealed class EffectFlap : Component
{
    private float phase;

    /// <summary>The left wing's pivot at the body.</summary>
    public Transform? leftWing;

    /// <summary>The right wing's pivot at the body.</summary>
    public Transform? rightWing;

    /// <summary>Wing beats per second.</summary>
    public float beatsPerSecond = 6f;

    /// <summary>Largest swing of a wing from level, in degrees.</summary>
    public float swingDegrees = 35f;

    /// <inheritdoc/>
    public override void Update()
    {
        phase = (phase + beatsPerSecond * Time.deltaTime) % 1f;
        var swing = PortableMath.Sin(phase * MathF.Tau) * swingDegrees * (MathF.PI / 180f);
        if (leftWing is not null)
        {
            leftWing.localRotation = PortableQuaternion.FromAxisAngle(Vector3.UnitZ, -swing);
        }

        if (rightWing is not null)
        {
            rightWing.localRotation = PortableQuaternion.FromAxisAngle(Vector3.UnitZ, swing);
        }
    }
}
