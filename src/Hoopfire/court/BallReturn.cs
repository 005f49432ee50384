using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;

namespace Hoopfire.Court;

/// <summary>
/// The court's return chute, as on an arcade hoop machine: a ball that has come to rest anywhere but in the rack's
/// tray, where the shooter cannot reach it (at the foot of the court under the deck, behind the pole, on the deck
/// beside the tray, wedged at the hoop), is dropped back onto the tray and rolls down to the shooting spot. The air
/// slows a ball rolling down the court to a crawl, so one crawling across the court below the deck is taken too.
/// </summary>
public sealed class BallReturn : Component
{
    private readonly HashSet<GameObject> stillLastLook = [];

    /// <summary>Half the width of the tray; balls resting farther from the middle are out of reach.</summary>
    public float reachHalfWidth = 3f;

    /// <summary>Nearest depth of the tray.</summary>
    public float reachFromZ;

    /// <summary>Farthest depth of the tray.</summary>
    public float reachToZ;

    /// <summary>Lowest height of a ball's centre in the tray.</summary>
    public float reachFromY;

    /// <summary>Highest height of a ball's centre in the tray.</summary>
    public float reachToY;

    /// <summary>A ball moving slower than this counts as at rest.</summary>
    public float restSpeed = 0.3f;

    /// <summary>Below this height a ball is on the court under the deck's top.</summary>
    public float courtTopY;

    /// <summary>A ball on the court moving slower than this is only rolling and is taken as well.</summary>
    public float rollSpeed = 2f;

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
        if (ball.tag != Tags.Ball || !ball.activeInHierarchy || ball.GetComponent<Rigidbody>() is not { isKinematic: false } body || !IsOutOfReach(ball, body))
        {
            stillLastLook.Remove(ball);
            return;
        }

        if (stillLastLook.Add(ball))
        {
            return;
        }

        stillLastLook.Remove(ball);
        // The ball drops into the tray from a standstill; moving it wakes it if it had fallen asleep.
        ball.transform.position = dropPoint;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    private bool IsOutOfReach(GameObject ball, Rigidbody body)
    {
        var p = ball.transform.position;
        var slowest = p.Y < courtTopY ? rollSpeed : restSpeed;
        if (body.velocity.LengthSquared() >= slowest * slowest)
        {
            return false;
        }

        var inTray = MathF.Abs(p.X) <= reachHalfWidth && p.Z >= reachFromZ && p.Z <= reachToZ && p.Y >= reachFromY && p.Y <= reachToY;
        return !inTray;
    }
}
