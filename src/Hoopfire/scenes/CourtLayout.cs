using System.Numerics;

namespace Hoopfire.Scenes;

/// <summary>Where everything on the match court stands. The throw's feel is tuned against these numbers.</summary>
public static class CourtLayout
{
    /// <summary>Centre of the rim.</summary>
    public static readonly Vector3 RimCenter = new(0f, 28f, 0f);

    /// <summary>Radius of the rim ring to the middle of its tube.</summary>
    public const float RimRadius = 1.25f;

    /// <summary>Radius of the rim's tube.</summary>
    public const float RimTube = 0.07f;

    /// <summary>Radius of a ball.</summary>
    public const float BallRadius = 0.55f;

    /// <summary>Depth of the ball rack at the shooting spot.</summary>
    public const float RackZ = -37f;

    /// <summary>Height of a resting rack ball's centre, at least the lowest height a held ball is placed at.</summary>
    public const float RackBallY = 1.76f;

    /// <summary>Spacing of the five rack balls along x.</summary>
    public const float RackSpacing = 1.45f;

    /// <summary>Where the main camera stands.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.2f, RackZ - 11f);

    /// <summary>Upward tilt of the main camera in degrees.</summary>
    public const float CameraPitch = 8f;

    /// <summary>Where the main camera looks: straight ahead, tilted up by its pitch.</summary>
    public static Vector3 CameraForward => new(0f, MathF.Sin(CameraPitch * MathF.PI / 180f), MathF.Cos(CameraPitch * MathF.PI / 180f));

    /// <summary>
    /// Where the drag plane is measured to: on the camera's axis at the depth of the middle rack ball's nearest point,
    /// so the plane passes where a press hits the ball and the tracking point starts on the finger. A press on a ball
    /// then throws the same whether or not the fast chase of a later hold has pulled the tracking point to the finger.
    /// </summary>
    public static Vector3 DragPlanePoint
    {
        get
        {
            var centre = RackBall(3);
            var nearest = centre - BallRadius * Vector3.Normalize(centre - CameraPosition);
            return CameraPosition + Vector3.Dot(nearest - CameraPosition, CameraForward) * CameraForward;
        }
    }

    /// <summary>Front face of the backboard.</summary>
    public const float BoardZ = 1.6f;

    /// <summary>Width of the court between its side rails.</summary>
    public const float CourtWidth = 30f;

    /// <summary>How steeply the court falls toward the shooter.</summary>
    public const float CourtSlopeDegrees = 6f;

    /// <summary>Height of the court surface at the bumper.</summary>
    public const float BumperFloorY = 1.12f;

    /// <summary>Depth of the bumper that stops balls rolling back.</summary>
    public const float BumperZ = RackZ - 0.9f;

    /// <summary>The point of the court surface on the centre line at a depth.</summary>
    public static Vector3 FloorPoint(float z) =>
        new(0f, BumperFloorY + (z - BumperZ) * MathF.Tan(CourtSlopeDegrees * MathF.PI / 180f), z);

    /// <summary>Rack position of ball slot n (1 to 5).</summary>
    public static Vector3 RackBall(int slot) => new((slot - 3) * RackSpacing, FloorPoint(RackZ).Y + BallRadius, RackZ);
}
