using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Court;

/// <summary>
/// The court's return chute, as on an arcade hoop machine: a ball that has come to rest at the shooter's end of the
/// court where the shooter cannot reach it (in a corner beside the funnel, or at the side of the tray behind the
/// bumper) is dropped back onto the court above the funnel's mouth, and rolls down to the shooting spot.
/// </summary>
public sealed class BallReturn : Component
{
    private readonly HashSet<GameObject> stillLastLook = [];

    /// <summary>Balls at rest this far or farther from the middle are out of reach.</summary>
    public float reachHalfWidth = 3.6f;

    /// <summary>Only balls nearer the shooter than this depth are looked at.</summary>
    public float shooterEndZ = -30f;

    /// <summary>A ball moving slower than this counts as at rest.</summary>
    public float restSpeed = 0.3f;

    /// <summary>Seconds between two looks; a ball must be at rest out of reach at two looks in a row.</summary>
    public float lookSeconds = 0.75f;

    /// <summary>Where a returned ball is dropped.</summary>
    public Vector3 dropPoint;

    private float lastLook;

    /// <inheritdoc/>
    public override void Update()
    {
        if (Time.time - lastLook < lookSeconds)
        {
            return;
        }

        lastLook = Time.time;
        var objects = gameObject.Scene!.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            Look(objects[i]);
        }
    }

    private void Look(GameObject ball)
    {
        if (ball.tag != "Ball" || !ball.activeInHierarchy || ball.GetComponent<Rigidbody>() is not { isKinematic: false } body || !IsOutOfReach(ball, body))
        {
            stillLastLook.Remove(ball);
            return;
        }

        if (stillLastLook.Add(ball))
        {
            return;
        }

        stillLastLook.Remove(ball);
        ball.transform.position = dropPoint;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    private bool IsOutOfReach(GameObject ball, Rigidbody body)
    {
        var p = ball.transform.position;
        return p.Z < shooterEndZ && MathF.Abs(p.X) >= reachHalfWidth && body.velocity.LengthSquared() < restSpeed * restSpeed;
    }
}
