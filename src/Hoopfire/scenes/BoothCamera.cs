using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// The booth's camera: it looks down over the tee at the hoop, as the match's camera looks over the rack, while the
/// ball is in play, and faces the prize wheel straight on while the wheel shows.
/// </summary>
public sealed class BoothCamera : Component
{
    /// <summary>The prize wheel; while it is shown the camera faces it.</summary>
    public GameObject? wheel;

    /// <inheritdoc/>
    /// <remarks>The throwing pose is taken at once, so the drag plane's depth is measured from it before the first frame.</remarks>
    public override void Awake() => Place(facingWheel: false);

    /// <inheritdoc/>
    public override void LateUpdate() => Place(wheel is { activeInHierarchy: true });

    private void Place(bool facingWheel)
    {
        transform.position = facingWheel ? MiniHoopLayout.WheelCameraPosition : MiniHoopLayout.CameraPosition;
        transform.rotation = Rotations.Euler(-(facingWheel ? MiniHoopLayout.WheelCameraPitch : MiniHoopLayout.CameraPitch), 0f, 0f);
    }
}
