/*
 * Builds the whole leaderboard panel once, hidden, and wires its parts to an OnlineBoardPanel that
 * fills them later. Build lays the card out from top to bottom and stores the labels, rows and tab
 * images in that component, while Tabs makes each row of choices and sends a tap back as an index.
 * The player's card is built under the same panel, so it disappears whenever the panel does. The
 * caller gets the panel, its close button and the two local score columns.
 */
using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>
/// The leaderboard panel when an online board is in use: the bests kept here side by side, then a tab for each mode
/// and period and the chosen board's top ten.
/// </summary>
public static class OnlineBoardBuilder
{
    /// <summary>
    /// Row positions are fractions of the card's height. On the 1720 high card a step of 0.034 is
    /// about 58 units, just over the 56 of a row's label, so a smaller step would make rows
    /// overlap.
    /// </summary>
    private const float FirstRowY = 0.47f;
    private const float RowStep = 0.034f;

    /// <summary>Builds the hidden panel; its board is fetched each time it opens.</summary>
    public static MenuPanelBuilder.Leaderboard Build(Transform canvas, OnlineLeaderboard online, string leaderboardUrl)
    {
        var panel = UiFactory.Group(canvas, "LeaderboardOptions").gameObject;
        panel.AddComponent<ZoomInAnimation>();
        DialogCard.Veil(panel.transform, "Veil");
        var card = DialogCard.Centred(panel.transform, new Vector2(940, 1720));
        UiFactory.Label(card.transform, "Title", "LEADERBOARD", 80, Palette.Gold).Place(new Vector2(0.5f, 0.06f), Vector2.Zero, new Vector2(800, 110));
        var classic = MenuPanelBuilder.ScoreColumn(card.transform, "Classic", "BEST CLASSIC", -220, 0.16f);
        var arcade = MenuPanelBuilder.ScoreColumn(card.transform, "Arcade", "BEST ARCADE", 220, 0.16f);
        UiFactory.Label(card.transform, "OnlineBoard", MenuPanelBuilder.OnlineNote(leaderboardUrl), 36, Palette.Muted).Place(new Vector2(0.5f, 0.245f), Vector2.Zero, new Vector2(800, 50));
        // The component has to exist before the tabs and buttons below, which take its methods as
        // their actions and its lists as the place to register images.
        var board = panel.AddComponent<OnlineBoardPanel>();
        board.boards = online.Boards;
        board.online = online;
        board.chosenColour = Palette.Court;
        board.otherColour = Palette.Night;
        Tabs(card.transform, "Mode", ["CLASSIC", "ARCADE"], 0.3f, 380, board.modeTabs, board.ChooseMode);
        Tabs(card.transform, "Period", ["TODAY", "WEEK", "ALL"], 0.365f, 260, board.periodTabs, board.ChoosePeriod);
        board.status = UiFactory.Label(card.transform, "BoardStatus", "", 40, Palette.Muted).Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(800, 60));
        // Rows are added best place first, so a row's index is its place on the board. The tenth
        // lands at 0.47 + 0.034 * 9 = 0.776, above the player's own line at 0.812.
        for (var i = 0; i < BoardAnswer.MostEntries; i++)
        {
            var y = FirstRowY + RowStep * i;
            var name = UiFactory.Label(card.transform, "BoardName" + i, "", 44, Palette.Ink, TextAlignment.Left).Place(new Vector2(0.5f, y), new Vector2(-90, 0), new Vector2(620, 56));
            var score = UiFactory.Label(card.transform, "BoardScore" + i, "", 44, Palette.Gold, TextAlignment.Right).Place(new Vector2(0.5f, y), new Vector2(290, 0), new Vector2(200, 56));
            board.rows.Add((name, score));
        }

        board.you = UiFactory.Label(card.transform, "YouOnBoard", "", 44, Palette.Gold).Place(new Vector2(0.5f, 0.812f), Vector2.Zero, new Vector2(800, 56));
        var player = ButtonLooks.Make(card.transform, "PlayerButton", "JOIN", ButtonRole.Secondary, board.OpenPlayerCard, fontSize: 44);
        player.Place(new Vector2(0.5f, 0.866f), Vector2.Zero, new Vector2(460, 96));
        board.playerButtonLabel = player.gameObject.GetComponentInChildren<Text>();
        // The button does nothing by itself; it is returned in the result so that the receiver can
        // decide what closing means.
        var close = ButtonLooks.Make(card.transform, "CloseButton", "CLOSE", ButtonRole.Close, static () => { }, fontSize: 52);
        close.Place(new Vector2(0.5f, 0.94f), Vector2.Zero, new Vector2(420, 110));
        board.playerCard = OnlinePlayerCardBuilder.Build(panel.transform, online, board.ClosePlayerCard);
        panel.SetActive(false);
        return new MenuPanelBuilder.Leaderboard(panel, close, classic, arcade);
    }

    /// <summary>
    /// Images are added in label order, so an image's position in the list equals the index passed
    /// to choose. Reordering the labels changes what each index selects.
    /// </summary>
    private static void Tabs(Transform card, string name, string[] labels, float y, float width, List<Image> images, Action<int> choose)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            // The copy matters: a for loop has one shared variable, so a lambda capturing i would
            // pass labels.Length from every tab.
            var index = i;
            // Centres the row with gaps of 20: two tabs of 380 sit at -200 and 200, three of 260
            // at -280, 0 and 280.
            var x = (i - (labels.Length - 1) / 2f) * (width + 20);
            var tab = UiFactory.Button(card, name + "Tab" + labels[i], labels[i], Palette.Night, Palette.Ink, () => choose(index), fontSize: 40);
            tab.Place(new Vector2(0.5f, y), new Vector2(x, 0), new Vector2(width, 96));
            images.Add(tab.gameObject.GetComponent<Image>()!);
        }
    }
}
