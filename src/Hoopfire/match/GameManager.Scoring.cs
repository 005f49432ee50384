using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

// Baskets and misses: scoring decides, the match books the result, the presenters show it and the mode grants a
// filled dial's bonus.
public sealed partial class GameManager : ISeasonShown
{
    private const float TimeBonusCeiling = 90f;
    private const float GrantedBonusShownSeconds = 2f;
    private readonly Action hideBonusTimeText;
    private readonly Action playBonusSound;
    private readonly List<IScorePresenter> onlookers = [];
    private IScorePresenter[] presenters = [];
    private ScoreDisplay scoreDisplay = null!;
    private BonusDial bonusDial = null!;
    private CourtLights courtLights = null!;

    /// <summary>Scores one basket while a round is playing; a dunk raises the streak, the bonus and the fire.</summary>
    public void IncreaseScore(bool isDunk)
    {
        if (gameState != GameState.Playing)
        {
            return;
        }

        var extras = (hoopHandler.IsMoving() ? 1 : 0) + rules.PressurePoints(State);
        var result = Scoring.Basket(Tally, isDunk, scoreIncreaseStep + extras, BonusIcons.Length);
        Book(result);
        unitScore += 1;
        Present(result);
        rules.AfterBasket(this);
    }

    /// <summary>A throw ended without being a scored dunk: the streak breaks and the bonus slips back by one.</summary>
    public void MissedDunk()
    {
        var result = Scoring.MissedDunk(Tally, BonusIcons.Length);
        Book(result);
        Present(result);
    }

    /// <summary>A throw ended without scoring: the rim fire goes out.</summary>
    public void MissedScore()
    {
        var result = Scoring.MissedScore(Tally);
        Book(result);
        Present(result);
    }

    /// <summary>
    /// Adds a presenter that is shown every result after the match's own: a look or a sound that decides nothing,
    /// so it draws no random numbers and starts no timers that the match's own presenters would wait on.
    /// </summary>
    public void AddOnlooker(IScorePresenter onlooker) => onlookers.Add(onlooker);

    /// <summary>A thrown ball was lost: while playing, the mode decides what it costs (one of Arcade's balls).</summary>
    public void MissedScoreFor3BallMode()
    {
        if (gameState == GameState.Playing)
        {
            rules.LoseBall(this);
        }
    }

    // A stored best of 0 never shows the message; each basket raises the threshold once at most.
    internal void PostNewBest(ref int threshold)
    {
        if (threshold >= 1 && score > threshold)
        {
            UpdateBoardMessage("NEW BEST");
            threshold += 10;
        }
    }

    private ScoreTally Tally => new(score, dunkTime, checkBonusByDunkTime, checkFireEffectBuDunkTime);

    private GameObject[] BonusIcons => rules.BonusSteps(views);

    // The presenters in the order they show a result: the dunk's burst, the court lights, the board's call, the
    // coins, the score, the bonus dial, the rim fire, the crowd. Their pool draws, random draws and timers run in this
    // order, so a seeded match plays the same every time.
    private void WakePresenters()
    {
        scoreDisplay = new ScoreDisplay(scoreTM, scoreCover);
        bonusDial = new BonusDial(this, rules.BonusSteps(views), bonusIdleEffect);
        courtLights = new CourtLights(this);
        var hoop = hoopHandler.transform;
        var rimLooks = new[] { hoopCircleMt, hoopCircleOnFireMt1, hoopCircleOnFireMt2, hoopCircleOnFireMt3 };
        presenters =
        [
            new DunkEffect(hoop, poolManager, this),
            courtLights,
            new DunkCallout(UpdateBoardMessage, Runtime.Feature<BoardTexts>()),
            new BasketCoins(Runtime, hoop, poolManager, coinUpdater, this),
            scoreDisplay,
            bonusDial,
            new RimFire(hoopFireEffect, hoopCirleRd, rimLooks, seasonSkinManager, this),
            new CrowdReaction(cheerSounds, missSound, coinTicks, State),
        ];
    }

    private void Book(in ScoreResult result)
    {
        score = result.After.Score;
        dunkTime = result.After.DunkStreak;
        checkBonusByDunkTime = result.After.BonusStep;
        checkFireEffectBuDunkTime = result.After.FireLevel;
    }

    private void Present(in ScoreResult result)
    {
        foreach (var presenter in presenters)
        {
            presenter.Show(result);
        }

        foreach (var onlooker in onlookers)
        {
            onlooker.Show(result);
        }

        if (result.FillsBonus)
        {
            rules.GrantBonus(this);
        }
    }

    private void UpdateScoreUI() => scoreDisplay.ShowTotal(score);

    // Whole seconds, the usual bonus, come from the made texts; a bonus cut short by the ceiling may be fractional.
    private static string BonusSecondsText(float x) =>
        !float.IsNegative(x) && x < 100f && x == MathF.Floor(x) ? BoardTexts.Current.BonusSeconds.For((int)x) : "+" + x.ToString(CultureInfo.InvariantCulture) + " SECONDS";

    internal void GrantBallBonus()
    {
        PlaySound(bonusSound);
        checkBonusByDunkTime = 0;
        if (numOfBallsLeft <= 4)
        {
            numOfBallsLeft += 1;
            Runtime.Instantiate(ballTemplate);
            UpdateBoardMessage("+1 BALL");
        }

        bonusDial.ClearAfter(GrantedBonusShownSeconds);
    }

    // The clock is never raised above 90 seconds; moving the start stamp keeps the gain at the next recomputation.
    internal void GrantTimeBonus()
    {
        Invoke(playBonusSound, 0.5f);
        flashAnimationTimeFlipcover = 2f;
        checkBonusByDunkTime = 0;
        var x = remainingTime + BonusTime > TimeBonusCeiling ? TimeBonusCeiling - remainingTime : BonusTime;
        remainingTime += x;
        startedTime += x;
        bonusDial.ClearAfter(GrantedBonusShownSeconds);
        UpdateBoardMessage(BonusSecondsText(x));
        bonusTimeText.gameObject.SetActive(true);
        Invoke(hideBonusTimeText, 1f);
        LowerFence();
    }

    private void HideBonusTimeText() => bonusTimeText.gameObject.SetActive(false);

    private void PlayBonusSound() => PlaySound(bonusSound);

    /// <inheritdoc/>
    public bool IsHalloweenOn => isSkinOn && seasonSkinManager.selectedSkinStr == "Halloween";

    /// <inheritdoc/>
    public bool IsChristmasOn => isSkinOn && seasonSkinManager.selectedSkinStr == "Christmas";
}
