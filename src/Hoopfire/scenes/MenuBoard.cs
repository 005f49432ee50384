using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Scenes;

/// <summary>
/// The scoreboard over the menu's court shows the player's records while no match runs: the game's name on the
/// message board, the best Classic and Arcade scores either side and the coins won in the middle.
/// </summary>
public sealed class MenuBoard : Component
{
    public Scoreboard? board;

    /// <inheritdoc/>
    public override void Start()
    {
        if (board is null)
        {
            return;
        }

        board.Message.text = "HOOPFIRE";
        board.Captions[0].text = "CLASSIC";
        board.Captions[1].text = "COINS";
        board.Captions[2].text = "ARCADE";
        board.Score.text = DecimalText.Of(PrefsUtil.GetBestTimer());
        board.Target.text = DecimalText.Of(PrefsUtil.GetCoin());
        board.Clock.text = DecimalText.Of(PrefsUtil.GetBestArcade());
        board.BonusTime.gameObject.SetActive(false);
    }
}
