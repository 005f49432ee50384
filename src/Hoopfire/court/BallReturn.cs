using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>
/// The court's return chute, as on an arcade hoop machine: a ball that has come to rest anywhere but free in the
/// rack's tray, where the shooter cannot reach it (at the foot of the court under the deck, behind the pole, on the
/// deck beside the tray, wedged at the hoop), or lies heaped on another ball or a post of the tray, or past the
/// view's edge, is set down in a free place of the tray, at rest. The air slows a ball rolling down the court to a
/// crawl, so one crawling across the court below the deck is taken too.
/// </summary>
public sealed class BallReturn : Component
{
    private readonly HashSet<GameObject> stillLastLook = [];
    private readonly List<GameObject> balls = [];
    private readonly List<Vector3> others = [];

    /// <summary>Half the width of the tray; balls resting farther from the middle are out of reach.</summary>
    public float reachHalfWidth = 3f;

    /// <summary>Nearest depth of the tray.</summary>
    public float reachFromZ;

    /// <summary>Farthest depth of the tray.</summary>
    public float reachToZ;

    /// <summary>Lowest height of a ball's centre in the tray.</summary>
    public float reachFromY;

    /// <summary>Highest height of a ball's centre lying on the tray itself; above it a ball lies on a post or another ball.</summary>
    public float reachToY;

    /// <summary>A ball moving slower than this counts as at rest.</summary>
    public float restSpeed = 0.3f;

    /// <summary>Below this height a ball is on the court under the deck's top.</summary>
    public float courtTopY;

    /// <summary>A ball on the court moving slower than this is only rolling and is taken as well.</summary>
    public float rollSpeed = 2f;

    /// <summary>Seconds between two looks; a ball must be at rest out of place at two looks in a row.</summary>
    public float lookSeconds = 0.75f;

    /// <summary>Where a returned ball is dropped when the tray has no free place left.</summary>
    public Vector3 dropPoint;

    /// <summary>The tray's free places.</summary>
    public TrayPlaces places = null!;

    private float lastLook;

    /// <inheritdoc/>
    public override void Update()
    {
        if (Time.time - lastLook < lookSeconds)
        {
            return;
        }

        lastLook = Time.time;
        balls.Clear();
        var objects = gameObject.Scene!.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].tag == Tags.Ball && objects[i].activeInHierarchy)
            {
                balls.Add(objects[i]);
            }
        }

        for (var i = 0; i < balls.Count; i++)
        {
            Look(balls[i]);
        }
    }

    private void Look(GameObject ball)
    {
        if (ball.GetComponent<Rigidbody>() is not { isKinematic: false } body || !IsOutOfPlace(ball, body))
        {
            stillLastLook.Remove(ball);
            return;
        }

        if (stillLastLook.Add(ball))
        {
            return;
        }

        stillLastLook.Remove(ball);

        // Moving the ball wakes it if it had fallen asleep; it is set down from a standstill.
        ball.transform.position = FreePlace(ball) ?? dropPoint;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    private bool IsOutOfPlace(GameObject ball, Rigidbody body)
    {
        var p = ball.transform.position;
        var slowest = p.Y < courtTopY ? rollSpeed : restSpeed;
        if (body.velocity.LengthSquared() >= slowest * slowest)
        {
            return false;
        }

        var inTray = MathF.Abs(p.X) <= reachHalfWidth && p.Z >= reachFromZ && p.Z <= reachToZ && p.Y >= reachFromY && p.Y <= reachToY;
        return !inTray || LeansOnAnother(ball, p) || Camera.Main(Runtime) is { } camera && !places.WhollyInView(camera, Runtime.Screen, p);
    }

    private bool LeansOnAnother(GameObject ball, Vector3 p)
    {
        for (var i = 0; i < balls.Count; i++)
        {
            if (balls[i] != ball && places.LeansOn(p, balls[i].transform.position))
            {
                return true;
            }
        }

        return false;
    }

    private Vector3? FreePlace(GameObject ball)
    {
        if (Camera.Main(Runtime) is not { } camera)
        {
            return null;
        }

        others.Clear();
        for (var i = 0; i < balls.Count; i++)
        {
            if (balls[i] != ball)
            {
                others.Add(balls[i].transform.position);
            }
        }

        return places.Free(camera, Runtime.Screen, others);
    }
}
