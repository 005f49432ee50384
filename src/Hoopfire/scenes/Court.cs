using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The match court's objects that the match's controllers are wired to.</summary>
public sealed class Court
{
    public required CourtMaterials Materials { get; init; }

    /// <summary>The main camera.</summary>
    public required Camera Camera { get; init; }

    public required MeshRenderer Floor { get; init; }

    /// <summary>The hoop's moving body: rim, gates, board and net.</summary>
    public required Rigidbody Hoop { get; init; }

    public required MeshRenderer Rim { get; init; }

    /// <summary>The hoop frame's renderer (backboard support).</summary>
    public required MeshRenderer HoopFrame { get; init; }

    public required ParticleEmitter RimFire { get; init; }

    /// <summary>The pole and other objects that slide with the hoop.</summary>
    public required List<GameObject> HoopFollowers { get; init; }

    /// <summary>The five rack balls, Ball1 to Ball5.</summary>
    public required List<GameObject> Balls { get; init; }

    /// <summary>The fence that sinks and rises.</summary>
    public required GameObject Fence { get; init; }

    /// <summary>The scoreboard's labels and covers.</summary>
    public required Scoreboard Scoreboard { get; init; }

    public required Light PointLight { get; init; }

    public required Light SpotLight { get; init; }

    /// <summary>Lights that blink while the court celebrates.</summary>
    public required List<Light> FlashingLights { get; init; }

    /// <summary>Bulbs around the scoreboard.</summary>
    public required List<MeshRenderer> Bulbs { get; init; }

    /// <summary>The object the drag plane is measured to.</summary>
    public required GameObject DragPlane { get; init; }

    /// <summary>The point that chases the pointer while a ball is held.</summary>
    public required Rigidbody TrackingPoint { get; init; }

    /// <summary>The walls of the stands, back, left and right.</summary>
    public required List<MeshRenderer> Stands { get; init; }

    /// <summary>The fans in the stands, who cheer the baskets.</summary>
    public required CrowdCheer Crowd { get; init; }
}
