using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>The dollar counter: shows the stored dollar total, four digits, and is the one way dollars are added.</summary>
public sealed class DollarUpdater : CurrencyCounter
{
    /// <summary>The dollar total as last loaded or added.</summary>
    public int totalDollar
    {
        get => Total;
        set => Total = value;
    }

    /// <summary>The label showing the total: the label on this object, taken before the first frame.</summary>
    public Text? totalDollarTxt
    {
        get => TotalText;
        set => TotalText = value;
    }

    /// <summary>The plus label shown while an addition animates.</summary>
    public Text? plusDollarTxt
    {
        get => PlusText;
        set => PlusText = value;
    }

    /// <inheritdoc/>
    protected override int Width => 4;

    /// <summary>Reloads the dollar total from the store and shows it.</summary>
    public void UpdateDollar() => Reload();

    /// <summary>Adds dollars: stores the new total at once, then shows it with a plus label.</summary>
    public void UpdateDollar(int dollar) => Add(dollar);

    /// <summary>Writes the total, zero-padded to four digits.</summary>
    public void UpdateDollarUI() => WriteTotal();

    /// <inheritdoc/>
    protected override int Load() => PrefsUtil.GetDollar();

    /// <inheritdoc/>
    protected override void Store(int total) => PrefsUtil.SetDollar(total);
}
