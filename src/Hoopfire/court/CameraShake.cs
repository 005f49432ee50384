using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// The desktop's vibration: while a pulse lasts the camera's picture jolts from side to side, hardest at the start
/// and easing off to nothing when the pulse ends. Only the picture moves, so a throw being aimed is not disturbed.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>How far the eye jumps at the start of a pulse, in world units.</summary>
    public float amplitude = 0.3f;

    /// <summary>The vibrator whose pulses shake the camera; the device handed over at start unless the scene set one.</summary>
    public ShakeVibrator? vibrator;

    private Camera? cam;

    /// <inheritdoc/>
    public override void Awake()
    {
        cam = GetComponent<Camera>();
        vibrator ??= Vibration.Device as ShakeVibrator;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (cam is null)
        {
            return;
        }

        var strength = vibrator?.Strength(Time.time) ?? 0f;

        // Frame by frame the eye swings to the other side, so even a two-frame pulse reads as a jolt.
        var side = Time.frameCount % 2 == 0 ? 1f : -1f;
        cam.shakeOffset = strength > 0f ? new Vector3(side, -0.6f * side, 0f) * (amplitude * strength) : Vector3.Zero;
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        if (cam is not null)
        {
            cam.shakeOffset = Vector3.Zero;
        }
    }
}
