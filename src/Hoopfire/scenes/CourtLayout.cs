using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// Where everything on the match court stands. The shooter throws from a raised deck near the hoop, the way a
/// player lofts the ball from close in: the launch is high and near, the ball comes down steeply into a rim
/// generous against it, and the camera looks down over the rack at the hoop. The throw's feel is tuned against
/// these numbers with the throw lab.
/// </summary>
public static class CourtLayout
{
    public static readonly Vector3 RimCenter = new(0f, 28f, 0f);

    /// <summary>Radius of the rim ring to the middle of its tube.</summary>
    public const float RimRadius = 1.55f;

    /// <summary>Radius of the rim's tube.</summary>
    public const float RimTube = 0.09f;

    public const float BallRadius = 0.45f;

    /// <summary>Height of the court floor under the rim.</summary>
    public const float FloorY = 15.5f;

    /// <summary>How steeply the court floor falls toward the shooter's deck.</summary>
    public const float CourtSlopeDegrees = 4f;

    /// <summary>Width of the court between its side walls.</summary>
    public const float CourtWidth = 20f;

    /// <summary>Depth of the rack balls' centres on the deck.</summary>
    public const float RackZ = -6.5f;

    /// <summary>Height of the rack's tray under the balls.</summary>
    public const float TrayY = 22.5f;

    /// <summary>Spacing of the five rack balls along x: they nearly touch, so the outer ones sit close to the middle.</summary>
    public const float RackSpacing = 0.93f;

    /// <summary>Half the width of the rack's tray between its side walls.</summary>
    public const float TrayHalfWidth = 3.35f;

    /// <summary>Depth of the bumper's face that the rack balls rest against, on the shooter's side.</summary>
    public const float BumperFaceZ = RackZ - BallRadius;

    /// <summary>Depth of the deck's edge toward the hoop, where the tray ends and the drop to the court begins.</summary>
    public const float DeckEdgeZ = -5.4f;

    /// <summary>Height of a resting rack ball's centre.</summary>
    public const float RackBallY = TrayY + BallRadius;

    /// <summary>How steeply the tray falls toward the bumper, in degrees.</summary>
    public const float TraySlopeDegrees = 3f;

    /// <summary>Depth of the centres of a second row of balls in the tray, against the lip at its far end.</summary>
    public const float BackRowZ = DeckEdgeZ - 0.2f - BallRadius;

    /// <summary>Height of a ball's centre resting in the second row, where the tray has risen a little.</summary>
    public static float BackRowY => RackBallY + (BackRowZ - RackZ) * PortableMath.Tan(TraySlopeDegrees * MathF.PI / 180f);

    /// <summary>Where the main camera stands: behind and above the rack.</summary>
    public static readonly Vector3 CameraPosition = new(0f, RackBallY + 11f, RackZ - 6.5f);

    /// <summary>
    /// Upward tilt of the main camera in degrees; below zero it looks down over the rack. Looking down also tilts
    /// the drag plane, so a longer sweep carries the ball nearer the hoop before it is let go, which makes up for
    /// much of the extra strength it throws with.
    /// </summary>
    public const float CameraPitch = -36.8f;

    /// <summary>Front face of the backboard, right behind the rim, so a ball can never sit wedged between the two.</summary>
    public const float BoardZ = RimRadius + RimTube + 0.02f;

    /// <summary>Where the main camera looks: straight ahead, tilted by its pitch.</summary>
    public static Vector3 CameraForward => new(0f, PortableMath.Sin(CameraPitch * MathF.PI / 180f), PortableMath.Cos(CameraPitch * MathF.PI / 180f));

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

    /// <summary>The point of the court floor on the centre line at a depth.</summary>
    public static Vector3 FloorPoint(float z) => new(0f, FloorY + z * PortableMath.Tan(CourtSlopeDegrees * MathF.PI / 180f), z);

    /// <summary>Rack position of ball slot n (1 to 5).</summary>
    public static Vector3 RackBall(int slot) => new((slot - 3) * RackSpacing, RackBallY, RackZ);
}
