using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Keeps a group of decorations centred on the hoop while the hoop slides; the group's children keep their places on it.</summary>
public sealed class SeasonHoopFollower : Component
{
    /// <summary>The hoop the decorations sit on.</summary>
    public Transform? hoop;

    /// <inheritdoc/>
    public override void Awake() => Follow();

    /// <inheritdoc/>
    public override void LateUpdate() => Follow();

    private void Follow()
    {
        if (hoop is not null && transform.position != hoop.position)
        {
            transform.position = hoop.position;
        }
    }
}
