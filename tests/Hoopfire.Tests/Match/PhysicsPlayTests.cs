using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class PhysicsPlayTests
{
    private static readonly Dictionary<string, (Vector3 At, Vector3 Size)> Shaft = new()
    {
        ["FirstScoreCheck"] = (new Vector3(30f, 10f, 0f), new Vector3(2f, 0.3f, 2f)),
        ["ScoreCheck"] = (new Vector3(30f, 8f, 0f), new Vector3(2f, 0.3f, 2f)),
        ["CheckMinDieZoneBall"] = (new Vector3(30f, 5f, 0f), new Vector3(2f, 0.3f, 2f)),
        ["CourtPlane"] = (new Vector3(30f, 0f, 0f), new Vector3(10f, 1f, 10f)),
    };

    [Theory]
    [InlineData(MatchFixture.Classic, 2, 3)]
    [InlineData(MatchFixture.Arcade, 2, 3)]
    public void ABallFallingThroughBothGatesScoresADunkAndLandsWithoutCost(int mode, int score, int balls)
    {
        var m = new MatchFixture(mode, layout: Shaft);
        m.StartPlay();
        var ball = m.Rack["Ball3"];
        var body = ball.GetComponent<Rigidbody>()!;
        ball.transform.position = new Vector3(30f, 12f, 0f);
        body.isKinematic = false;
        ball.ThrowBall();

        m.StepUntil(() => !ball.throwed, 180);

        Assert.Equal(score, m.Gm.score);
        Assert.Equal(balls, m.Gm.numOfBallsLeft);
        Assert.Equal(1, m.Gm.dunkTime);
    }

    [Fact]
    public void AnArcadeBallDroppedPastTheMissZoneAloneCostsABall()
    {
        var layout = new Dictionary<string, (Vector3 At, Vector3 Size)>(Shaft);
        layout.Remove("FirstScoreCheck");
        layout.Remove("ScoreCheck");
        var m = new MatchFixture(MatchFixture.Arcade, layout: layout);
        m.StartPlay();
        var ball = m.Rack["Ball3"];
        ball.transform.position = new Vector3(30f, 12f, 0f);
        ball.GetComponent<Rigidbody>()!.isKinematic = false;
        ball.ThrowBall();

        m.StepUntil(() => ball.gameObject.IsDestroyed, 240);

        Assert.Equal(2, m.Gm.numOfBallsLeft);
        Assert.Equal(0, m.Gm.score);
    }

    [Fact]
    public void TheHoopSlidesToTheEndOfItsRangeWaitsASecondAndComesBack()
    {
        var f = new RuntimeFixture();
        HoopHandler? hoop = null;
        f.Start("Game", r =>
        {
            var rail = r.CreateObject("Rail");
            rail.transform.position = new Vector3(5f, 0f, 0f);
            var obj = r.CreateObject("Hoop", rail.transform);
            obj.transform.localPosition = new Vector3(0f, 6f, 3f);
            obj.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
            hoop = obj.AddComponent<HoopHandler>();
        });
        f.Host.Step();
        hoop!.movingDuration = 100f;
        hoop.movingDirection = -1;

        var frames = 0;
        while (hoop.movingDirection != 0 && frames++ < 600)
        {
            f.Host.Step();
        }

        var stop = hoop.transform.localPosition.X;
        Assert.InRange(stop, -hoop.stopPos - 0.45f / 60f - 0.001f, -hoop.stopPos);
        Assert.InRange(frames / 60f, 1.143601f / 0.45f - 0.1f, 1.143601f / 0.45f + 0.1f);
        f.Host.StepSeconds(0.95f);
        Assert.Equal(stop, hoop.transform.localPosition.X, 0.02f);
        f.Host.StepSeconds(0.3f);

        Assert.Equal(1, hoop.movingDirection);
        Assert.True(hoop.transform.localPosition.X > stop);
    }
}
