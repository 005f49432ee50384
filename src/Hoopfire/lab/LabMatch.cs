using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Lab;

/// <summary>
/// A fresh match of the real Game scene on the headless host, waiting for play to start, in which the lab plays
/// flicks through the pointer and watches each thrown ball until it scores, lands or runs out of time. Disposing
/// it gives the match's physics world back.
/// </summary>
public sealed partial class LabMatch : ILabTable
{
    private const float WatchSeconds = 6f;
    private const float SettleSeconds = 1f;
    private readonly HeadlessHost host;
    private readonly Runtime runtime;
    private readonly IDisposable? recording;
    private readonly FlickPlayer player;
    private readonly LabHoopLead? lead;
    private Ball? lastThrown;

    /// <summary>
    /// Builds the match and steps until its round is being played; every pointer event is written to
    /// <paramref name="record"/> when one is given. With a <paramref name="lead"/> the hoop slides and flicks lead it.
    /// </summary>
    public LabMatch(int mode, int seed, TextWriter? record = null, LabHoopLead? lead = null)
    {
        runtime = LabRuntime.Open(seed, mode, "Game");
        host = new HeadlessHost(runtime);
        recording = record is null ? null : host.Record(record);
        for (var i = 0; i < 600 && GameManager.instance?.gameState != GameState.Playing; i++)
        {
            host.Step();
        }

        player = new FlickPlayer(runtime, host, Game.dragController);
        this.lead = lead;
        lead?.Start(Game.hoopHandler, host);
    }

    private static GameManager Game => GameManager.instance!;

    /// <summary>True while the match's round is being played.</summary>
    public bool Playing => Game.gameState == GameState.Playing;

    /// <inheritdoc/>
    public void Dispose()
    {
        recording?.Dispose();
        runtime.Dispose();
    }

    /// <inheritdoc/>
    public ThrowOutcome Throw(Flick flick, bool byStick = false)
    {
        if (runtime.Find("Ball" + flick.Slot) is not { } ball)
        {
            return new ThrowOutcome(flick.Slot, false, float.NaN);
        }

        var hoop = Game.hoopHandler;
        if (byStick)
        {
            PlayStick(flick);
        }
        else
        {
            var aim = lead?.Aim(hoop, ball.transform.position, flick) ?? hoop.transform.position;
            lastThrown = player.Play(flick, ball, CourtLayout.BallRadius, aim);
        }

        // A stick that never let its ball go threw nothing.
        var thrown = byStick && Game.dragController.holdingBall is not null ? null : lastThrown;
        var (made, rim) = thrown is not null ? player.Watch(thrown, WatchSeconds) : (false, float.NaN);
        return new ThrowOutcome(flick.Slot, made, rim);
    }

    /// <inheritdoc/>
    public void Settle()
    {
        for (var i = 0; i < 60 * WatchSeconds && lastThrown is { throwed: true, IsAlive: true }; i++)
        {
            host.Step();
        }

        host.StepSeconds(SettleSeconds);
    }
}
