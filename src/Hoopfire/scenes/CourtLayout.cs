using System.Numerics;

namespace Hoopfire.Scenes;

/// <summary>Where everything on the match court stands. The throw's feel is tuned against these numbers.</summary>
public static class CourtLayout
{
    /// <summary>Centre of the rim.</summary>
    public static readonly Vector3 RimCenter = new(0f, 28f, 0f);

    /// <summary>Radius of the rim ring to the middle of its tube.</summary>
    public const float RimRadius = 1.1f;

    /// <summary>Radius of the rim's tube.</summary>
    public const float RimTube = 0.07f;

    /// <summary>Radius of a ball.</summary>
    public const float BallRadius = 0.6f;

    /// <summary>Depth of the ball rack at the shooting spot.</summary>
    public const float RackZ = -30f;

    /// <summary>Height of a resting rack ball's centre.</summary>
    public const float RackBallY = 1.7f;

    /// <summary>Spacing of the five rack balls along x.</summary>
    public const float RackSpacing = 1.45f;

    /// <summary>Where the main camera stands.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 7.5f, -48f);

    /// <summary>Upward tilt of the main camera in degrees.</summary>
    public const float CameraPitch = 4f;

    /// <summary>
    /// Where the drag plane passes: a held ball is lifted off the rack toward the camera to this depth, so a
    /// sweep of a third of the view covers about 4.5 units there, the gap that fills the power bar.
    /// </summary>
    public static readonly Vector3 DragPlanePoint = new(0f, 3f, -37f);

    /// <summary>Front face of the backboard.</summary>
    public const float BoardZ = 1.6f;

    /// <summary>Width of the court between its side rails.</summary>
    public const float CourtWidth = 30f;

    /// <summary>How steeply the court falls toward the shooter.</summary>
    public const float CourtSlopeDegrees = 7f;

    /// <summary>Height of the court surface at the bumper.</summary>
    public const float BumperFloorY = 0.4f;

    /// <summary>Depth of the bumper that stops balls rolling back.</summary>
    public const float BumperZ = -27f;

    /// <summary>The point of the court surface on the centre line at a depth.</summary>
    public static Vector3 FloorPoint(float z) =>
        new(0f, BumperFloorY + (z - BumperZ) * MathF.Tan(CourtSlopeDegrees * MathF.PI / 180f), z);

    /// <summary>Rack position of ball slot n (1 to 5).</summary>
    public static Vector3 RackBall(int slot) => new((slot - 3) * RackSpacing, RackBallY, RackZ);
}
