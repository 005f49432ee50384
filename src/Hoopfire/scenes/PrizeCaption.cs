using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// Names the prize on the reward card from the picture the wheel's result put there: coins, dollars or the new
/// ball by name. For a ball the collect button says which slot it goes to, and once collected the card says the
/// ball is in that slot.
/// </summary>
public sealed class PrizeCaption : Component
{
    /// <summary>The ball slot a won ball is put into.</summary>
    public const int PrizeSlot = 3;

    /// <summary>The line that names the prize.</summary>
    public Text? caption;

    /// <summary>The reward card's prize picture.</summary>
    public Image? icon;

    /// <summary>The reward card's amount.</summary>
    public Text? amount;

    /// <summary>The collect button.</summary>
    public GameObject? collect;

    public Text? collectLabel;

    /// <summary>The coin prize's picture.</summary>
    public Sprite? coin;

    /// <summary>The dollar prize's picture.</summary>
    public Sprite? dollar;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (caption is null || icon?.sprite is not { } picture || collect is null)
        {
            return;
        }

        var ball = Skin(picture);
        var collected = !collect.activeSelf;
        caption.text = picture == coin ? (collected ? "COINS ADDED" : "COINS")
            : picture == dollar ? (collected ? "DOLLARS ADDED" : "DOLLARS")
            : amount?.text == "duplicate" ? "YOU HAVE THIS BALL: 500 COINS INSTEAD"
            : ball is { } skin ? (collected ? BallName(skin) + " IS IN BALL SLOT " + PrizeSlot : "NEW BALL: " + BallName(skin))
            : "";
        if (collectLabel is not null)
        {
            collectLabel.text = ball is not null && amount?.text != "duplicate" ? "COLLECT TO SLOT " + PrizeSlot : "COLLECT";
        }
    }

    private static string BallName(int skin) => BallSkins.Name(skin).ToUpperInvariant();

    // Ball prize pictures are named "ShopBall" and the skin index + 1.
    private static int? Skin(Sprite picture) =>
        picture.name.StartsWith("ShopBall", StringComparison.Ordinal) && int.TryParse(picture.name.AsSpan(8), out var n) && n >= 1 && n <= BallSkins.Count
            ? n - 1
            : null;
}
