using System.Numerics;

namespace Hoopfire.Scenes;

/// <summary>
/// Where everything of the mini-hoop booth stands. The ball's tee is the spot where retry balls appear, and the
/// hoop stands where a sweep like the match's scores: the throw's tuning is shared with the match.
/// </summary>
public static class MiniHoopLayout
{
    /// <summary>The shooting spot: the centre of a ball resting on the tee, where retry balls appear.</summary>
    public static readonly Vector3 BallSpot = new(0f, 25.79f, -3.22f);

    /// <summary>The scale of a ball; its shapes are made small and scaled up to the court's ball size.</summary>
    public const float BallScale = 20f;

    /// <summary>Radius of a ball as it flies: a little smaller than the match's, the prize shot is a short one.</summary>
    public const float BallRadius = 0.5f;

    /// <summary>Mass of a ball: the prize shot keeps its own weight, tuned with its own hoop.</summary>
    public const float BallMass = 0.565f;

    /// <summary>Radius of a ball before its scale.</summary>
    public const float BallBaseRadius = BallRadius / BallScale;

    public static readonly Vector3 RimCenter = BallSpot + new Vector3(0f, 6f, 12f);

    /// <summary>Radius of the small rim to the middle of its tube.</summary>
    public const float RimRadius = 1.0f;

    /// <summary>Radius of the rim's tube.</summary>
    public const float RimTube = 0.07f;

    public static readonly Vector3 CameraPosition = BallSpot + new Vector3(0f, 3f, -11f);

    /// <summary>Upward tilt of the main camera in degrees.</summary>
    public const float CameraPitch = 4f;

    /// <summary>Height of the booth's floor, below the tee and low enough in the view to be seen behind it.</summary>
    public const float FloorY = 20.5f;

    /// <summary>Depth of the booth's back wall, well behind the hoop, so the floor runs back to it in view.</summary>
    public const float BackWallZ = 36f;

    /// <summary>Width (x) and depth (z) of the booth's floor and of the court plane above it.</summary>
    public static readonly Vector2 FloorSize = new(28f, 70f);

    /// <summary>Where the middle of the floor stands along z: it runs from behind the tee to the back wall.</summary>
    public const float FloorCenterZ = BackWallZ - 35f;

    /// <summary>
    /// The room a thrown ball may be in: above a little below the floor and over it. A ball outside has left the
    /// booth and can reach neither the hoop nor the court plane again, so the throw counts as a miss.
    /// </summary>
    public static readonly (Vector3 Min, Vector3 Max) Booth = (
        new Vector3(-FloorSize.X / 2f, FloorY - 10f, FloorCenterZ - FloorSize.Y / 2f),
        new Vector3(FloorSize.X / 2f, float.PositiveInfinity, FloorCenterZ + FloorSize.Y / 2f));

    /// <summary>Top of the volume a missed ball falls into; below the tee so a resting ball is outside it.</summary>
    public const float CourtPlaneTop = 22f;

    /// <summary>Centre of the prize wheel, at the depth the pointer is projected to, so a press lands where the finger is.</summary>
    public static readonly Vector3 WheelCenter = new(0f, 29.6f, -2.85f);

    public const float WheelRadius = 2.75f;
}
