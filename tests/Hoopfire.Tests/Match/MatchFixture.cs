using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>
/// The real Game scene on the headless host, with a hand on the match: the court's tagged gates and surfaces, the
/// rack balls, the controller, the hoop, a court light and the season's skin as the scene built them, and throws
/// whose gates and contacts a case names one by one.
/// </summary>
internal sealed class MatchFixture
{
    public const int Classic = 0;
    public const int Arcade = 1;

    private readonly GameSceneRig rig;

    public MatchFixture(int mode, DateTime? now = null, Action<MemoryPreferencesStore>? stored = null, ScriptedAdOutcome ads = ScriptedAdOutcome.Complete)
    {
        rig = new GameSceneRig(mode, now: now, stored: stored, ads: ads);

        // The scene's first frame: the rack balls a mode does without leave at its end.
        Host.Step();
        Gm = rig.Match;
        Lamp = Runtime.FindObjectOfType<FlashLight>()!;
        foreach (var ball in Runtime.FindObjectsOfType<Ball>())
        {
            Rack[ball.gameObject.name] = ball;
        }
    }

    public MemoryPreferencesStore Store => rig.Store;

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public IReadOnlyList<string> Log => rig.Log.Lines;

    public ScriptedAdvertisingService Ads => (ScriptedAdvertisingService)SimpleAdManager.instance!.advertisingService!;

    public GameManager Gm { get; }

    public SeasonSkinManager Skin => Gm.seasonSkinManager;

    /// <summary>One of the court lights that flash while the court celebrates.</summary>
    public FlashLight Lamp { get; }

    /// <summary>The rack balls the mode plays with, by name.</summary>
    public Dictionary<string, Ball> Rack { get; } = [];

    public string Board => Gm.boardMessageText.text;

    public float Now => Runtime.Time.time;

    /// <summary>A collider of the court that carries the tag.</summary>
    public Collider Court(string tag) =>
        Runtime.Scenes.ActiveScene!.Objects.Where(o => o.tag == tag && o.activeInHierarchy).Select(o => o.GetComponent<Collider>()).First(c => c is not null)!;

    /// <summary>The view pixel that shows a world point.</summary>
    public Vector2 Pixel(Vector3 world)
    {
        var p = rig.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Runs frames until play starts: one second of waiting and the three-second countdown.</summary>
    public void StartPlay() => StepUntil(() => Gm.gameState == GameState.Playing, 600);

    public void StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step();
        }

        Assert.True(done(), "the awaited state never came");
    }

    /// <summary>A throw of a rack ball through both gates; a rim touch on the way makes it a plain basket.</summary>
    public void Basket(Ball ball, bool dunk)
    {
        ball.ThrowBall();
        if (!dunk)
        {
            Hit(ball, Tags.HoopCirle);
        }

        ball.OnTriggerEnter(Court(Tags.FirstScoreCheck));
        ball.OnTriggerEnter(Court(Tags.ScoreCheck));
    }

    /// <summary>A throw that passes the miss zone and lands on the court without scoring.</summary>
    public void Miss(Ball ball)
    {
        ball.ThrowBall();
        ball.OnTriggerEnter(Court(Tags.CheckMinDieZoneBall));
        Hit(ball, Tags.CourtPlane);
    }

    public void Hit(Ball ball, string tag, float speed = 10f) =>
        ball.OnCollisionEnter(new Collision(Court(tag), new Vector3(0f, speed, 0f)));
}
