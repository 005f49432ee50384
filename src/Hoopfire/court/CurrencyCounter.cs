using System.Globalization;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// What the coin and dollar counters share: the zero-filled total on this object's label, the one way the total
/// grows (stored at once), the icon's "adding" pulse and the plus label's "plus" fade.
/// </summary>
public abstract class CurrencyCounter : Component
{
    private const float PlusStep = 0.02f;
    private static readonly Lazy<NumberedText> MadePlusTexts = new(() => new NumberedText("+", "", 1000));
    private readonly NumberedText plusTexts;
    private readonly Action stopAddingAnimation;
    private readonly string zeroFilled;
    private readonly string[] madeTotals;

    /// <summary>A counter whose end of the icon's animation, number format and texts of small totals are made once.</summary>
    protected CurrencyCounter()
    {
        stopAddingAnimation = StopAddingAnimation;
        zeroFilled = "D" + Width.ToString(CultureInfo.InvariantCulture);
        madeTotals = ZeroFilledText.Table(Width);

        // The plus texts are made with the first counter, while its scene loads, not at the first coin won.
        plusTexts = MadePlusTexts.Value;
    }

    /// <summary>The icon's animation, driven by its bool "adding".</summary>
    public Animator? coinIconAnim;

    /// <summary>The plus label's animation, driven by its float "plus".</summary>
    public Animator? plusCoinAnim;

    /// <summary>Plus-label progress: 1 when an addition starts, falling to 0; -1 when idle.</summary>
    public float plusCoinAnimValue;

    /// <summary>The total as last loaded or added.</summary>
    protected int Total { get; set; }

    protected Text? TotalText { get; set; }

    /// <summary>The plus label shown while an addition animates.</summary>
    protected Text? PlusText { get; set; }

    /// <summary>Digits the total is zero-filled to.</summary>
    protected abstract int Width { get; }

    /// <inheritdoc/>
    public override void Start()
    {
        TotalText = GetComponent<Text>();
        Total = Load();
        WriteTotal();
        PlusText?.gameObject.SetActive(false);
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
            PlusText?.gameObject.SetActive(false);
            plusCoinAnimValue = -1f;
            plusCoinAnim?.SetFloat("plus", 0f);
        }
    }

    /// <summary>Reads the stored total.</summary>
    protected abstract int Load();

    /// <summary>Stores the total and saves.</summary>
    protected abstract void Store(int total);

    /// <summary>Reloads the total from the store and shows it.</summary>
    protected void Reload()
    {
        Total = Load();
        WriteTotal();
    }

    /// <summary>Adds to the total, which stops at the largest int: stores the new total at once, then shows it with a plus label.</summary>
    protected void Add(int amount)
    {
        Total = SaturatingCount.Add(Total, amount);
        Store(Total);
        coinIconAnim?.SetBool("adding", true);
        plusCoinAnimValue = 1f;
        if (PlusText is not null)
        {
            PlusText.text = plusTexts.For(amount);
            PlusText.gameObject.SetActive(true);
        }

        Invoke(stopAddingAnimation, 1f);
        WriteTotal();
    }

    /// <summary>Writes the total, zero-filled; a total of 0 leaves the label as the scene made it.</summary>
    protected void WriteTotal()
    {
        if (Total == 0 || TotalText is null)
        {
            return;
        }

        TotalText.text = Total >= 0 && Total < madeTotals.Length ? madeTotals[Total] : Total.ToString(zeroFilled, CultureInfo.InvariantCulture);
    }

    // Each addition runs its own wait, so the earliest of overlapping additions ends the icon's animation.
    private void StopAddingAnimation() => coinIconAnim?.SetBool("adding", false);
}
