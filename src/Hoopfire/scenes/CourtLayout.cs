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

    /// <summary>Height of a resting rack ball's centre.</summary>
    public const float RackBallY = 1.7f;

    /// <summary>Spacing of the five rack balls along x.</summary>
    public const float RackSpacing = 1.45f;

    /// <summary>Where the main camera stands.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.2f, RackZ - 11f);

    /// <summary>Upward tilt of the main camera in degrees.</summary>
    public const float CameraPitch = 8f;

    /// <summary>
    /// Where the drag plane passes: through the rack, about 11 units from the camera, so a press lands where the
    /// ball is and a sweep of a third of the view covers about 4.3 units there, just under the power bar's 4.5.
    /// </summary>
    public static readonly Vector3 DragPlanePoint = new(0f, RackBallY, RackZ);

    /// <summary>Front face of the backboard.</summary>
    public const float BoardZ = 1.6f;

    /// <summary>Width of the court between its side rails.</summary>
    public const float CourtWidth = 30f;

    /// <summary>How steeply the court falls toward the shooter.</summary>
    public const float CourtSlopeDegrees = 6f;

    /// <summary>Height of the court surface at the bumper.</summary>
    public const float BumperFloorY = 0.4f;

    /// <summary>Depth of the bumper that stops balls rolling back.</summary>
    public const float BumperZ = -35f;

    /// <summary>The point of the court surface on the centre line at a depth.</summary>
    public static Vector3 FloorPoint(float z) =>
        new(0f, BumperFloorY + (z - BumperZ) * MathF.Tan(CourtSlopeDegrees * MathF.PI / 180f), z);

    /// <summary>Rack position of ball slot n (1 to 5).</summary>
    public static Vector3 RackBall(int slot) => new((slot - 3) * RackSpacing, RackBallY, RackZ);
}
