using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// Where everything of the mini-hoop booth stands. The ball's tee is the spot where retry balls appear. The throw
/// is the match's: seen from where the match's camera sees the middle rack ball, swept on a drag plane as far from
/// it, thrown with the same ball's weight and air, at a hoop standing where the match's rim stands from that ball,
/// so the flick a player learned on the court scores here. Only the hoop is small: a smaller ball in a smaller rim,
/// a dead board right behind it and net panels beside it, as on the court. While the prize wheel shows, the camera
/// steps back to face it.
/// </summary>
public static class MiniHoopLayout
{
    /// <summary>The shooting spot: the centre of a ball resting on the tee, where retry balls appear.</summary>
    public static readonly Vector3 BallSpot = new(0f, 25.79f, -3.22f);

    /// <summary>The scale of a ball; its shapes are made small and scaled up.</summary>
    public const float BallScale = 20f;

    /// <summary>Radius of a ball as it flies: smaller than the match's, for the small rim.</summary>
    public const float BallRadius = 0.36f;

    /// <summary>Mass of a ball: the match's, so a flick throws it as far.</summary>
    public const float BallMass = BallFactory.Mass;

    /// <summary>Linear air drag of a ball: the match's.</summary>
    public const float BallDrag = BallFactory.Drag;

    /// <summary>Radius of a ball before its scale.</summary>
    public const float BallBaseRadius = BallRadius / BallScale;

    /// <summary>
    /// The small rim's centre: at the height the match's rim stands over its middle rack ball, and as far off that
    /// its backboard stands as far as the match's does, so a throw a little long meets the board where it would there.
    /// </summary>
    public static readonly Vector3 RimCenter = BallSpot + (CourtLayout.RimCenter - CourtLayout.RackBall(3)) + new Vector3(0f, 0f, CourtLayout.BoardZ - BoardZ);

    /// <summary>Radius of the small rim to the middle of its tube.</summary>
    public const float RimRadius = 1.2f;

    /// <summary>Radius of the rim's tube.</summary>
    public const float RimTube = 0.08f;

    /// <summary>Front face of the backboard, right behind the rim, so a ball can never sit wedged between the two.</summary>
    public const float BoardZ = RimRadius + RimTube + 0.02f;

    /// <summary>Where the camera stands while the ball is thrown: where the match's camera stands from its middle rack ball.</summary>
    public static readonly Vector3 CameraPosition = BallSpot + (CourtLayout.CameraPosition - CourtLayout.RackBall(3));

    /// <summary>Upward tilt of the throwing camera in degrees: the match's, looking down over the tee.</summary>
    public const float CameraPitch = CourtLayout.CameraPitch;

    /// <summary>Where the drag plane is measured to: as far from the tee as the match's is from its middle rack ball.</summary>
    public static readonly Vector3 DragPlanePoint = BallSpot + (CourtLayout.DragPlanePoint - CourtLayout.RackBall(3));

    /// <summary>How deep along the view the pointer is projected: the drag plane's distance from the throwing camera.</summary>
    public static float DragDepth => Vector3.Distance(DragPlanePoint, CameraPosition);

    /// <summary>Upward tilt of the camera while it faces the prize wheel.</summary>
    public const float WheelCameraPitch = 4f;

    /// <summary>Height of the booth's floor, below the tee.</summary>
    public const float FloorY = 20.5f;

    /// <summary>Depth of the booth's back wall, well behind the hoop, so the floor runs back to it in view.</summary>
    public const float BackWallZ = 24f;

    /// <summary>Width (x) and depth (z) of the booth's floor and of the court plane above it.</summary>
    public static readonly Vector2 FloorSize = new(28f, 50f);

    /// <summary>Where the middle of the floor stands along z: it runs from behind the tee to the back wall.</summary>
    public const float FloorCenterZ = BackWallZ - 25f;

    /// <summary>
    /// The room a thrown ball may be in: above a little below the floor and over it. A ball outside has left the
    /// booth and can reach neither the hoop nor the court plane again, so the throw counts as a miss.
    /// </summary>
    public static readonly (Vector3 Min, Vector3 Max) Booth = (
        new Vector3(-FloorSize.X / 2f, FloorY - 10f, FloorCenterZ - FloorSize.Y / 2f),
        new Vector3(FloorSize.X / 2f, float.PositiveInfinity, FloorCenterZ + FloorSize.Y / 2f));

    /// <summary>Top of the volume a missed ball falls into; below the tee so a resting ball is outside it.</summary>
    public const float CourtPlaneTop = 22f;

    /// <summary>Centre of the prize wheel, where the wheel's camera projects the pointer, so a press lands where the finger is.</summary>
    public static readonly Vector3 WheelCenter = new(0f, 29.6f, -2.85f);

    public const float WheelRadius = 2.75f;

    /// <summary>Where the camera stands while it faces the wheel: straight before it, the pointer's depth away.</summary>
    public static Vector3 WheelCameraPosition =>
        WheelCenter - DragDepth * new Vector3(0f, PortableMath.Sin(WheelCameraPitch * MathF.PI / 180f), PortableMath.Cos(WheelCameraPitch * MathF.PI / 180f));
}
