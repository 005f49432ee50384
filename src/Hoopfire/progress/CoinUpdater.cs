using System.Collections;
using System.Globalization;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Progress;

/// <summary>The coin counter: shows the stored coin total and is the one way coins are added.</summary>
public sealed class CoinUpdater : Component
{
    private const int Width = 8;
    private const float PlusStep = 0.02f;

    /// <summary>The coin total as last loaded or added.</summary>
    public int totalCoin;

    /// <summary>The label showing the total: the label on this object, taken before the first frame.</summary>
    public Text? totalCoinTxt;

    /// <summary>The plus label shown while an addition animates.</summary>
    public Text? plusCoinTxt;

    /// <summary>The coin icon's animation, driven by its bool "adding".</summary>
    public Animator? coinIconAnim;

    /// <summary>The plus label's animation, driven by its float "plus".</summary>
    public Animator? plusCoinAnim;

    /// <summary>Plus-label progress: 1 when an addition starts, falling to 0; -1 when idle.</summary>
    public float plusCoinAnimValue;

    /// <inheritdoc/>
    public override void Start()
    {
        totalCoinTxt = GetComponent<Text>();
        totalCoin = PrefsUtil.GetCoin();
        UpdateCoinUI();
        plusCoinTxt?.gameObject.SetActive(false);
    }

    /// <summary>Reloads the total from the store and shows it.</summary>
    public void UpdateCoin()
    {
        totalCoin = PrefsUtil.GetCoin();
        UpdateCoinUI();
    }

    /// <summary>Adds coins: stores the new total at once, then shows it with a plus label.</summary>
    public void UpdateCoin(int coin)
    {
        totalCoin += coin;
        PrefsUtil.SetCoin(totalCoin);
        coinIconAnim?.SetBool("adding", true);
        plusCoinAnimValue = 1f;
        if (plusCoinTxt is not null)
        {
            plusCoinTxt.text = "+" + coin.ToString(CultureInfo.InvariantCulture);
            plusCoinTxt.gameObject.SetActive(true);
        }

        StartCoroutine(StopCoinAnim());
        UpdateCoinUI();
    }

    /// <summary>Writes the total, zero-padded to eight digits; a total of 0 leaves the label as the scene made it.</summary>
    public void UpdateCoinUI()
    {
        if (totalCoin == 0 || totalCoinTxt is null)
        {
            return;
        }

        totalCoinTxt.text = totalCoin.ToString(CultureInfo.InvariantCulture).PadLeft(Width, '0');
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (plusCoinAnimValue <= 0f)
        {
            return;
        }

        // A fixed step per frame: the plus label fades over 51 frames whatever their length.
        plusCoinAnimValue -= PlusStep;
        plusCoinAnim?.SetFloat("plus", plusCoinAnimValue);
        if (plusCoinAnimValue <= 0f)
        {
            plusCoinTxt?.gameObject.SetActive(false);
            plusCoinAnimValue = -1f;
            plusCoinAnim?.SetFloat("plus", 0f);
        }
    }

    // Each addition runs its own wait, so the earliest of overlapping additions ends the icon's animation.
    private IEnumerator StopCoinAnim()
    {
        yield return new WaitForSeconds(1f);
        coinIconAnim?.SetBool("adding", false);
    }
}
