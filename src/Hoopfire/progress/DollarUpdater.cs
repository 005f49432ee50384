using System.Collections;
using System.Globalization;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Progress;

/// <summary>The dollar counter: shows the stored dollar total and is the one way dollars are added.</summary>
public sealed class DollarUpdater : Component
{
    private const int Width = 4;
    private const float PlusStep = 0.02f;

    /// <summary>The dollar total as last loaded or added.</summary>
    public int totalDollar;

    /// <summary>The label showing the total: the label on this object, taken before the first frame.</summary>
    public Text? totalDollarTxt;

    /// <summary>The plus label shown while an addition animates.</summary>
    public Text? plusDollarTxt;

    /// <summary>The coin icon's animation, driven by its bool "adding".</summary>
    public Animator? coinIconAnim;

    /// <summary>The plus label's animation, driven by its float "plus".</summary>
    public Animator? plusCoinAnim;

    /// <summary>Plus-label progress: 1 when an addition starts, falling to 0; -1 when idle.</summary>
    public float plusCoinAnimValue;

    /// <inheritdoc/>
    public override void Start()
    {
        totalDollarTxt = GetComponent<Text>();
        totalDollar = PrefsUtil.GetDollar();
        UpdateDollarUI();
        plusDollarTxt?.gameObject.SetActive(false);
    }

    /// <summary>Reloads the dollar total from the store and shows it.</summary>
    public void UpdateDollar()
    {
        totalDollar = PrefsUtil.GetDollar();
        UpdateDollarUI();
    }

    /// <summary>Adds dollars: stores the new total at once, then shows it with a plus label.</summary>
    public void UpdateDollar(int dollar)
    {
        totalDollar += dollar;
        PrefsUtil.SetDollar(totalDollar);
        coinIconAnim?.SetBool("adding", true);
        plusCoinAnimValue = 1f;
        if (plusDollarTxt is not null)
        {
            plusDollarTxt.text = "+" + dollar.ToString(CultureInfo.InvariantCulture);
            plusDollarTxt.gameObject.SetActive(true);
        }

        StartCoroutine(StopDollarAnim());
        UpdateDollarUI();
    }

    /// <summary>Writes the total, zero-padded to four digits; a total of 0 leaves the label as the scene made it.</summary>
    public void UpdateDollarUI()
    {
        if (totalDollar == 0 || totalDollarTxt is null)
        {
            return;
        }

        totalDollarTxt.text = totalDollar.ToString(CultureInfo.InvariantCulture).PadLeft(Width, '0');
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
            plusDollarTxt?.gameObject.SetActive(false);
            plusCoinAnimValue = -1f;
            plusCoinAnim?.SetFloat("plus", 0f);
        }
    }

    // Each addition runs its own wait, so the earliest of overlapping additions ends the icon's animation.
    private IEnumerator StopDollarAnim()
    {
        yield return new WaitForSeconds(1f);
        coinIconAnim?.SetBool("adding", false);
    }
}
