using System.Globalization;
using System.Numerics;
using Hoopfire.Autoplay;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>
/// Watches the rack while the autoplayer plays match after match at a person's pace, a throw every few seconds, so
/// the balls have time to come to rest: every ball that has lain still for a while must lie in the tray, on the tray
/// and not on another ball's upper half, its whole circle inside the view.
/// </summary>
internal sealed class RackWatch
{
    private const float StillSpeed = 0.3f;
    private const float StillSeconds = 2.5f;
    private const float HeightSlack = 0.25f;

    // A ball leaning on another touches it above the other's middle by more than this share of their distance.
    private const float UpperHalfSine = 0.17f;
    private readonly GameSceneRig rig;
    private readonly Dictionary<Ball, float> stillSince = [];
    private readonly Dictionary<Ball, bool> wasThrown = [];

    public RackWatch(GameSceneRig rig) => this.rig = rig;

    /// <summary>What was found wrong, one line per ball and look.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>Plays until the autoplayer has thrown so many balls, looking at the rack every half second.</summary>
    public int Play(int throws, int seed)
    {
        var player = new Autoplayer(rig.Runtime, seed) { PlaysOn = true, Pause = (2f, 4f) };
        rig.Host.BeforeFrame = player.BeforeFrame;
        var thrown = 0;
        for (var frame = 0; thrown < throws && frame < throws * 600; frame++)
        {
            rig.Host.Step();
            thrown += CountThrows();
            if (frame % 30 == 0)
            {
                Look();
            }
        }

        rig.Host.BeforeFrame = null;
        rig.Host.StepSeconds(StillSeconds + 3f);
        Look();
        return thrown;
    }

    private int CountThrows()
    {
        var count = 0;
        foreach (var ball in rig.Runtime.FindObjectsOfType<Ball>())
        {
            count += ball.throwed && !wasThrown.GetValueOrDefault(ball) ? 1 : 0;
            wasThrown[ball] = ball.throwed;
        }

        return count;
    }

    private void Look()
    {
        var now = rig.Runtime.Time.time;
        var resting = new List<Ball>();
        foreach (var ball in rig.Runtime.FindObjectsOfType<Ball>())
        {
            var body = ball.GetComponent<Rigidbody>()!;
            if (body.isKinematic || body.velocity.Length() > StillSpeed)
            {
                stillSince.Remove(ball);
                continue;
            }

            stillSince.TryAdd(ball, now);
            if (now - stillSince[ball] >= StillSeconds)
            {
                resting.Add(ball);
            }
        }

        foreach (var ball in resting)
        {
            Inspect(ball, resting);
        }
    }

    private void Inspect(Ball ball, List<Ball> resting)
    {
        var p = ball.transform.position;
        var r = CourtLayout.BallRadius;
        var problem = !InTray(p, r) ? "lies out of the tray"
            : resting.FirstOrDefault(o => o != ball && OnUpperHalf(p, o.transform.position, r)) is { } under ? "lies on " + under.gameObject.name + "'s upper half"
            : !WhollyInView(p, r) ? "is not wholly in the view"
            : null;
        if (problem is not null)
        {
            Problems.Add(string.Create(CultureInfo.InvariantCulture, $"{rig.Runtime.Time.time:F1} s: {ball.gameObject.name} at ({p.X:F2}, {p.Y:F2}, {p.Z:F2}) {problem}"));
        }
    }

    private static bool InTray(Vector3 p, float r) =>
        MathF.Abs(p.X) <= CourtLayout.TrayHalfWidth - r + 0.01f && p.Z >= CourtLayout.BumperFaceZ - 0.01f && p.Z <= CourtLayout.DeckEdgeZ
        && MathF.Abs(p.Y - CourtLayout.RackBallY) <= HeightSlack;

    private static bool OnUpperHalf(Vector3 p, Vector3 other, float r)
    {
        var distance = Vector3.Distance(p, other);
        return distance < 2f * r + 0.02f && p.Y - other.Y > UpperHalfSine * distance;
    }

    private bool WhollyInView(Vector3 p, float r)
    {
        var camera = Camera.Main(rig.Runtime)!;
        var centre = camera.WorldToScreenPoint(p);
        var edge = camera.WorldToScreenPoint(p + camera.transform.right * r);
        var radius = Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y));
        var screen = rig.Runtime.Screen;
        return centre.X - radius >= 0f && centre.Y - radius >= 0f && centre.X + radius <= screen.width && centre.Y + radius <= screen.height;
    }
}
