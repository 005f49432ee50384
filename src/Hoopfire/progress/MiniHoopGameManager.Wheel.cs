using System.Collections;
using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Progress;

/// <summary>The prize wheel: a flick drives it with a fading torque, the physics slows it, and the segment under the pointer pays.</summary>
public sealed partial class MiniHoopGameManager
{
    private const float WeakestFlick = 0.01f;
    private const float WeakFlick = 0.5f;
    private const float TorquePerStrength = 600f;
    private const float DriveFadePerSecond = 0.8f;
    private const float DuplicateDelay = 1.5f;
    private const int DuplicateCoins = 500;
    private const float AtRestSquared = 9.9999994e-11f;
    private const string BallPictureName = "ShopBall";

    /// <summary>The prize amount on the reward panel.</summary>
    public Text rewardAmountTxt = null!;

    /// <summary>The prize picture on the reward panel.</summary>
    public Image rewardIcon = null!;

    /// <summary>The wheel's pointer.</summary>
    public WinWheelController winWheelController = null!;

    public Rigidbody spinnerRg = null!;

    /// <summary>The coin prize picture.</summary>
    public Sprite coinSprite = null!;

    /// <summary>The dollar prize picture.</summary>
    public Sprite dollarSprite = null!;

    /// <summary>The ball prizes, each named "ShopBall" followed by its skin index + 1.</summary>
    public Sprite[] ballPrizeSprites = [];

    /// <summary>What is left of the current spin's drive.</summary>
    public float forceStr;

    /// <summary>The current spin's turning direction, +1 or -1 once a flick was taken.</summary>
    public int forceDirection;

    /// <summary>A spin is under way and its end has not been shown.</summary>
    public bool rotated;

    /// <summary>The ball prize drawn for the current result.</summary>
    public Sprite? randomBallSpriteReward;

    /// <summary>The drag's release gap in spinner mode: the larger signed of its x and y starts a spin.</summary>
    public void OnRotateWheel(Vector3 str)
    {
        var value = str.Y > str.X ? str.Y : str.X;
        forceDirection = value > 0f ? 1 : -1;
        var strength = MathF.Abs(value);
        if (strength <= WeakestFlick)
        {
            return;
        }

        if (strength < WeakFlick)
        {
            strength = Runtime.Random.Range(0.7f, 1.5f);
        }

        dragController.SetDragForSpinner(false);
        rotated = true;
        forceStr = strength;
    }

    /// <summary>Shows the prize of the segment under the pointer.</summary>
    public void EndRotation()
    {
        rotated = false;
        if (winWheelController.wheelPart is not { } part)
        {
            // Without a recorded segment there is nothing to pay; the wheel can be flicked again.
            dragController.SetDragForSpinner(true);
            return;
        }

        rewardPn.SetActive(true);
        collectBtn.SetActive(true);
        homeBtnInWinPn.SetActive(false);
        switch (part.wheelPartType)
        {
            case WheelPartType.Dollar:
                ShowReward(dollarSprite, part.amount.ToString(CultureInfo.InvariantCulture));
                break;
            case WheelPartType.Ball:
                ShowBallReward(part);
                break;
            case WheelPartType.Coin:
                ShowReward(coinSprite, part.amount.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The collect button: pays the prize of the segment under the pointer.</summary>
    public void Collect()
    {
        if (SimpleSetting.SoundOn)
        {
            collectSound.Play();
        }

        StartCoroutine(DelayShowingWatchAdToTryAgain());
        collectBtn.SetActive(false);
        if (winWheelController.wheelPart is not { } part)
        {
            return;
        }

        switch (part.wheelPartType)
        {
            case WheelPartType.Dollar:
                dollarUpdater.UpdateDollar(part.amount);
                break;
            case WheelPartType.Ball:
                CollectBall();
                break;
            case WheelPartType.Coin:
                coinUpdater.UpdateCoin(part.amount);
                break;
        }
    }

    private void SpinStep()
    {
        if (forceStr > 0f)
        {
            spinnerRg.AddTorque(new Vector3(0f, 0f, forceStr * TorquePerStrength * forceDirection), ForceMode.Force);
            forceStr -= Time.fixedDeltaTime * DriveFadePerSecond;
        }
        else if (rotated && spinnerRg.angularVelocity.LengthSquared() < AtRestSquared)
        {
            EndRotation();
        }
    }

    private void ShowBallReward(WheelPart part)
    {
        if (ballPrizeSprites.Length == 0)
        {
            return;
        }

        randomBallSpriteReward = ballPrizeSprites[Runtime.Random.Range(0, ballPrizeSprites.Length)];
        ShowReward(randomBallSpriteReward, "");
        if (!PrefsUtil.IsBought(SkinOf(randomBallSpriteReward).ToString(CultureInfo.InvariantCulture)))
        {
            return;
        }

        // An owned skin pays coins instead, and this segment keeps paying coins for the rest of the visit.
        rewardAmountTxt.text = "duplicate";

        collectBtn.SetActive(false);
        part.wheelPartType = WheelPartType.Coin;
        part.amount = DuplicateCoins;
        StartCoroutine(DelayShowingDuplicateReplaceBycoin());
    }

    private void CollectBall()
    {
        if (randomBallSpriteReward is null)
        {
            return;
        }

        rewardIcon.sprite = randomBallSpriteReward;

        var skin = SkinOf(randomBallSpriteReward);
        PrefsUtil.Buy(skin.ToString(CultureInfo.InvariantCulture));
        PrefsUtil.SelectBall(skin, 3);
    }

    private void ShowReward(Sprite? picture, string amount)
    {
        rewardIcon.sprite = picture;

        rewardAmountTxt.text = amount;
    }

    private IEnumerator DelayShowingDuplicateReplaceBycoin()
    {
        yield return new WaitForSeconds(DuplicateDelay);
        collectBtn.SetActive(true);
        ShowReward(coinSprite, "500");
    }

    private static int SkinOf(Sprite picture) =>
        int.Parse(picture.name.Replace(BallPictureName, "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture) - 1;
}
