/*
 * Checks how the crowd and the coins sound when a match scores or misses. The pure step from a
 * score result to a cheer is tested on hand-built results. The other tests drive a whole match
 * through its fixture, step frames, and read the clip names a recording audio has collected.
 * Listening prepares that pair, and the two filters at the end pull the crowd's clips or one
 * family of clips out of the recording in playing order.
 */
using Hoopfire.Match;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Audio;

namespace Hoopfire.Tests.Match;

public sealed class CrowdReactionTests
{
    /// <summary>
    /// The third argument, streak + 1, matches the coins the match tests hear: two for a first
    /// dunk, three for a second in a row.
    /// </summary>
    private static ScoreResult Dunk(int streak, int fire) => new(ScoreKind.Dunk, 2, streak + 1, new ScoreTally(10, streak, streak, fire), false);

    public static TheoryData<string, int> Steps => new()
    {
        { "plain basket", 0 },
        { "plain basket with the rim ablaze", 0 },
        { "first dunk", 1 },
        { "second dunk in a row", 2 },
        { "third dunk in a row", 3 },
        { "first dunk onto a rim still ablaze", 3 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheCheerGrowsWithTheBasket(string basket, int step)
    {
        // The last arm serves the burning-rim dunk, and would also catch a misspelt step name.
        // Fire lifts the step for dunks alone: streak 1 with fire 4 gives 3, while a plain basket
        // with fire 3 stays at 0.
        var result = basket switch
        {
            "plain basket" => new ScoreResult(ScoreKind.Basket, 1, 1, new ScoreTally(1, 0, 0, 0), false),
            "plain basket with the rim ablaze" => new ScoreResult(ScoreKind.Basket, 1, 1, new ScoreTally(9, 0, 2, 3), false),
            "first dunk" => Dunk(streak: 1, fire: 1),
            "second dunk in a row" => Dunk(streak: 2, fire: 2),
            "third dunk in a row" => Dunk(streak: 3, fire: 3),
            _ => Dunk(streak: 1, fire: 4),
        };

        Assert.Equal(step, CrowdReaction.CheerStep(result));
    }

    /// <summary>
    /// A plain basket, a run of three dunks, a plain basket and a dunk onto the burning rim, then a miss: each basket
    /// is cheered by its step with its coins tinking up the scale after it, the miss is groaned at.
    /// </summary>
    [Fact]
    public void AMatchIsCheeredTinkedAndGroanedAtAsItGoes()
    {
        var (m, heard) = Listening();
        var ball = m.Rack["Ball3"];

        foreach (var dunk in new[] { false, true, true, true, false, true })
        {
            m.Basket(ball, dunk);
            // Thirty frames let the longest run here, four coins, finish before the next basket,
            // so runs don't mix.
            m.Host.Step(30);
        }

        m.Miss(ball);
        m.Host.Step(30);

        // The sixth clip is Cheer3 because the rim still burns, yet that dunk restarts the streak
        // and so ticks just two coins.
        Assert.Equal(["Cheer0", "Cheer1", "Cheer2", "Cheer3", "Cheer0", "Cheer3", "Groan"], Crowd(heard));
        Assert.Equal(
            ["CoinTick0", "CoinTick0", "CoinTick1", "CoinTick0", "CoinTick1", "CoinTick2", "CoinTick0", "CoinTick1", "CoinTick2", "CoinTick3", "CoinTick0", "CoinTick0", "CoinTick1"],
            Heard(heard, "CoinTick"));
    }

    [Fact]
    public void TheCoinsOfABasketTinkOneAfterAnotherNotAllAtOnce()
    {
        var (m, heard) = Listening();
        var ball = m.Rack["Ball3"];
        m.Basket(ball, dunk: true);
        m.Host.Step(30);
        heard.Played.Clear();

        // The second dunk in a row pops three coins.
        m.Basket(ball, dunk: true);
        // The first tick comes from the basket call itself, before a frame is stepped. The second
        // is still absent after three frames and present after five.
        Assert.Equal(["CoinTick0"], Heard(heard, "CoinTick"));
        m.Host.Step(3);
        Assert.Equal(["CoinTick0"], Heard(heard, "CoinTick"));
        m.Host.Step(2);
        Assert.Equal(["CoinTick0", "CoinTick1"], Heard(heard, "CoinTick"));
        m.Host.Step(30);
        Assert.Equal(["CoinTick0", "CoinTick1", "CoinTick2"], Heard(heard, "CoinTick"));
    }

    [Fact]
    public void NoCrowdIsHeardWithSoundOffNorAMissGroanedAtOutsidePlay()
    {
        var (m, heard) = Listening();
        var ball = m.Rack["Ball3"];
        SimpleSetting.SoundOn = false;
        m.Basket(ball, dunk: true);
        m.Miss(ball);
        m.Host.Step(30);
        Assert.Empty(heard.Played);

        // Sound goes back on first, so the missing groan is due to the match being over and not to
        // the setting.
        SimpleSetting.SoundOn = true;
        m.Gm.GameOver();
        m.Miss(ball);
        m.Host.Step(30);
        Assert.DoesNotContain("Groan", Crowd(heard));
    }

    private static (MatchFixture Match, HeardAudio Heard) Listening()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        m.StartPlay();
        // The recorder goes in after play has started, so sounds from the countdown are not in its
        // list.
        var heard = new HeardAudio();
        m.Runtime.Audio = heard;
        return (m, heard);
    }

    private static List<string> Crowd(HeardAudio heard) => [.. heard.Played.Select(p => p.Clip).Where(c => c.StartsWith("Cheer", StringComparison.Ordinal) || c == "Groan")];

    private static List<string> Heard(HeardAudio heard, string prefix) => [.. heard.Played.Select(p => p.Clip).Where(c => c.StartsWith(prefix, StringComparison.Ordinal))];
}
