using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>The coin counter: shows the stored coin total, eight digits, and is the one way coins are added.</summary>
public sealed class CoinUpdater : CurrencyCounter
{
    /// <summary>The coin total as last loaded or added.</summary>
    public int totalCoin
    {
        get => Total;
        set => Total = value;
    }

    /// <summary>The label showing the total: the label on this object, taken before the first frame.</summary>
    public Text? totalCoinTxt
    {
        get => TotalText;
        set => TotalText = value;
    }

    /// <summary>The plus label shown while an addition animates.</summary>
    public Text? plusCoinTxt
    {
        get => PlusText;
        set => PlusText = value;
    }

    /// <inheritdoc/>
    protected override int Width => 8;

    /// <summary>Reloads the coin total from the store and shows it.</summary>
    public void UpdateCoin() => Reload();

    /// <summary>Adds coins: stores the new total at once, then shows it with a plus label.</summary>
    public void UpdateCoin(int coin) => Add(coin);

    /// <summary>Writes the total, zero-padded to eight digits.</summary>
    public void UpdateCoinUI() => WriteTotal();

    /// <inheritdoc/>
    protected override int Load() => PrefsUtil.GetCoin();

    /// <inheritdoc/>
    protected override void Store(int total) => PrefsUtil.SetCoin(total);
}
