using System.Globalization;
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

// Baskets and misses: points, dunk streaks, coins, the streak bonus, the rim fire and the hoop effects.
public sealed partial class GameManager
{
    private const float TimeBonusCeiling = 90f;
    private static readonly NumberedText DunkTexts = new("DUNK x ", "", 100);
    private static readonly NumberedText BonusSecondsTexts = new("+", " SECONDS", 100);
    private readonly Action resetBonusUI;
    private readonly Action hideBonusTimeText;
    private readonly Action playBonusSound;

    /// <summary>Scores one basket while a round is playing; a dunk raises the streak, the bonus and the fire.</summary>
    public void IncreaseScore(bool isDunk)
    {
        if (gameState != GameState.Playing)
        {
            return;
        }

        var extras = (hoopHandler.IsMoving() ? 1 : 0) + rules.PressurePoints(this);
        var coins = isDunk ? ScoreDunk(extras) : ScoreBasket(extras);
        FlipUpCoinBySkin(coins);
        unitScore += 1;
        coinUpdater.UpdateCoin(coins);
        UpdateScoreUI();
        UpdateBonusUI();
        UpdateHoopFireEffectUI();
        rules.AfterBasket(this);
    }

    /// <summary>A throw ended without being a scored dunk: the streak breaks and the bonus slips back by one.</summary>
    public void MissedDunk()
    {
        dunkTime = 0;
        if (checkBonusByDunkTime > 0)
        {
            checkBonusByDunkTime -= 1;
        }

        UpdateBonusUI();
    }

    /// <summary>A throw ended without scoring: the rim fire goes out.</summary>
    public void MissedScore()
    {
        checkFireEffectBuDunkTime = 0;
        UpdateHoopFireEffectUI();
    }

    /// <summary>A thrown ball was lost: while playing, the mode decides what it costs (one of Arcade's balls).</summary>
    public void MissedScoreFor3BallMode()
    {
        if (gameState == GameState.Playing)
        {
            rules.LoseBall(this);
        }
    }

    private int ScoreDunk(int extras)
    {
        dunkTime += 1;
        checkBonusByDunkTime += 1;
        score += scoreIncreaseStep + checkBonusByDunkTime + extras;
        bonusIdleEffect.SetActive(true);
        flashAnimationScoreFlipcover = 1.5f;
        CreateDunkEffectBySkin();
        if (checkFireEffectBuDunkTime <= 3)
        {
            checkFireEffectBuDunkTime += 1;
        }

        UpdateFlashLightBulbs(true);
        Invoke(turnOffLightBulbFlash, 3f);
        UpdateBoardMessage(DunkTexts.For(dunkTime));
        return dunkTime + 1;
    }

    private int ScoreBasket(int extras)
    {
        dunkTime = 0;
        flashAnimationScoreFlipcover = 0.5f;
        score += scoreIncreaseStep + extras;
        return 1;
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

    private void UpdateScoreUI() => scoreTM.text = DecimalText.Of(score);

    // Whole seconds, the usual bonus, come from the made texts; a bonus cut short by the ceiling may be fractional.
    private static string BonusSecondsText(float x) =>
        !float.IsNegative(x) && x < 100f && x == MathF.Floor(x) ? BonusSecondsTexts.For((int)x) : "+" + x.ToString(CultureInfo.InvariantCulture) + " SECONDS";

    private GameObject[] BonusIcons => rules.BonusSteps(this);

    private void UpdateBonusUI()
    {
        var icons = BonusIcons;
        var c = checkBonusByDunkTime;
        HideAll(icons);
        if (c == 0)
        {
            bonusIdleEffect.SetActive(false);
            return;
        }

        icons[c - 1].SetActive(true);
        if (c != icons.Length)
        {
            return;
        }

        rules.GrantBonus(this);
    }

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

        Invoke(resetBonusUI, 2f);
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
        Invoke(resetBonusUI, 2f);
        UpdateBoardMessage(BonusSecondsText(x));
        bonusTimeText.gameObject.SetActive(true);
        Invoke(hideBonusTimeText, 1f);
        if (courtFence.IsStartedPresent())
        {
            courtFence.StartHidding();
        }
    }

    private void ResetBonusUI() => HideAll(BonusIcons);

    private void HideBonusTimeText() => bonusTimeText.gameObject.SetActive(false);

    private void PlayBonusSound() => PlaySound(bonusSound);

    private static void HideAll(GameObject[] icons)
    {
        foreach (var icon in icons)
        {
            icon.SetActive(false);
        }
    }

    private void UpdateHoopFireEffectUI()
    {
        switch (checkFireEffectBuDunkTime)
        {
            case 0:
                SetFire(0f, hoopCircleMt, false);
                break;
            case 1:
                SetFire(50f, hoopCircleOnFireMt1, true);
                break;
            case 2:
                SetFire(200f, hoopCircleOnFireMt2, true);
                break;
            case 3:
                SetFire(500f, hoopCircleOnFireMt3, true);
                break;
        }

        UpdateHoopFireEffectBySkin();
    }

    private void SetFire(float rate, Engine.Rendering.Material rim, bool shown)
    {
        hoopFireEffectEmissionModule.rateOverTime = rate;
        hoopCirleRd.material = rim;
        hoopFireEffect.gameObject.SetActive(shown);
    }

    private void UpdateHoopFireEffectBySkin()
    {
        if (IsHalloweenOn)
        {
            seasonSkinManager.UpdateHoopFireEffectBySkin(checkFireEffectBuDunkTime);
        }
    }

    private bool IsHalloweenOn => isSkinOn && seasonSkinManager.selectedSkinStr == "Halloween";

    private bool IsChristmasOn => isSkinOn && seasonSkinManager.selectedSkinStr == "Christmas";

    private void CreateDunkEffectBySkin()
    {
        var at = new Vector3(hoopHandler.transform.position.X, Constant.DunkEffectHeight, 0f);
        poolManager.SpawnFromPool(IsHalloweenOn ? PoolKeys.HalloweenDunkEffect : PoolKeys.DunkEffect, at);
    }

    private void FlipUpCoinBySkin(int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            var p = hoopHandler.transform.position;
            var dx = Runtime.Random.Range(-0.45f, 0.45f);
            var dy = Runtime.Random.Range(-0.4f, 0.25f);
            var at = new Vector3(p.X + dx, p.Y + dy, p.Z);
            if (IsHalloweenOn)
            {
                poolManager.SpawnFromPool(PoolKeys.FlipUpCandy, at);
                poolManager.SpawnFromPool(PoolKeys.FlipUpCoin, at);
            }
            else if (IsChristmasOn)
            {
                poolManager.SpawnFromPool(PoolKeys.FlipUpCandyChristmas, at);
            }
            else
            {
                poolManager.SpawnFromPool(PoolKeys.FlipUpCoin, at);
            }
        }
    }
}
