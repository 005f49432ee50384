using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>The menu camera: glides to the station of the mode the player picked while the next scene loads.</summary>
public sealed class ActionCamera : Component
{
    private const float Speed = 3f;
    private const float ArrivedSquared = 9.9999994e-11f;

    /// <summary>Where the camera goes for Classic.</summary>
    public Transform? classicModePos;

    /// <summary>Where the camera goes for Arcade.</summary>
    public Transform? arcadeModePos;

    /// <summary>Where the camera goes for the shop.</summary>
    public Transform? shopModePos;

    /// <summary>The station being approached, or null.</summary>
    public Transform? target;

    /// <inheritdoc/>
    public override void Update()
    {
        if (target is null)
        {
            return;
        }

        var goal = target.position;
        transform.position = MoveTowards(transform.position, goal, Speed * Time.deltaTime);
        if (Vector3.DistanceSquared(transform.position, goal) < ArrivedSquared)
        {
            target = null;
        }
    }

    /// <summary>Glides toward the Classic station.</summary>
    public void MoveToClassicMode() => target = classicModePos;

    /// <summary>Glides toward the Arcade station.</summary>
    public void MoveToArcadeMode() => target = arcadeModePos;

    /// <summary>Glides toward the shop station.</summary>
    public void MoveToShopScene() => target = shopModePos;

    private static Vector3 MoveTowards(Vector3 current, Vector3 goal, float maxStep)
    {
        var toGoal = goal - current;
        var distance = toGoal.Length();
        return distance <= maxStep || distance == 0f ? goal : current + toGoal / distance * maxStep;
    }
}
