/*
 * Builds the player's card once, hidden, and hands its changeable parts to an OnlinePlayerCard
 * that drives it. Texts, the name box and the buttons are placed by fractions of the card's
 * height, and the parts that come and go are kept as whole objects or groups. The join and delete
 * buttons call the component's own methods, while going back is left to the action the caller
 * passes in.
 */
using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The player's card over the online leaderboard panel: take part under a name, or see one's runs, rename, delete.</summary>
public static class OnlinePlayerCardBuilder
{
    /// <summary>
    /// One label is made per entry, 0.035 of the card's height apart, so each entry has to fit on a
    /// single line.
    /// </summary>
    private static readonly string[] Explanation =
    [
        "YOUR MATCHES ARE REPLAYED BY THE",
        "SERVER AND COUNT ON THE BOARDS.",
        "ONLY THE NAME YOU TYPE IS SHOWN.",
    ];

    /// <summary>Builds the hidden card; <paramref name="back"/> closes it.</summary>
    public static OnlinePlayerCard Build(Transform parent, OnlineLeaderboard online, Action back)
    {
        var panel = UiFactory.Group(parent, "OnlinePlayer").gameObject;
        panel.AddComponent<ZoomInAnimation>();
        DialogCard.Veil(panel.transform, "PlayerVeil");
        var card = DialogCard.Centred(panel.transform, new Vector2(940, 1600)).transform;
        // Added before the buttons, because they take this component's methods as their actions.
        var player = panel.AddComponent<OnlinePlayerCard>();
        player.online = online;
        player.title = Line(card, "PlayerTitle", OnlinePlayerCard.JoinTitle, 0.06f, 76, Palette.Gold);
        var explanation = UiFactory.Group(card, "Explanation");
        for (var i = 0; i < Explanation.Length; i++)
        {
            Line(explanation.transform, "Explanation" + i, Explanation[i], 0.14f + 0.035f * i, 38, Palette.Muted);
        }

        player.explanation = explanation.gameObject;
        // The caption at 0.2 falls among the explanation's lines, which sit at 0.14, 0.175 and
        // 0.21, so the two are readable only when one of them is hidden.
        player.nameCaption = Line(card, "NameCaption", "YOUR NAME ON THE BOARDS", 0.2f, 40, Palette.Muted).gameObject;
        var box = UiFactory.Panel(card, "NameBox", Palette.Night, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(720, 120));
        player.name = box.gameObject.AddComponent<NameField>();
        player.name.label = UiFactory.Label(box.transform, "NameText", "", 60, Palette.Ink).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 100));
        player.status = Line(card, "PlayerStatus", "", 0.355f, 38, Palette.Cyan);
        var primary = ButtonLooks.Make(card, "JoinButton", "JOIN", ButtonRole.Primary, player.Primary, fontSize: 52);
        primary.Place(new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(460, 120));
        // The label is kept so that the button's wording can change with the card's state.
        player.primaryLabel = primary.gameObject.GetComponentInChildren<Text>();
        var runs = UiFactory.Group(card, "Runs");
        Line(runs.transform, "RunsTitle", "YOUR LAST RUNS", 0.52f, 44, Palette.Gold);
        // Lines start empty and are 72 units apart on the 1600 high card. Five fit above the
        // delete button; a sixth, at 0.8, would run into it.
        for (var i = 0; i < MyRunsAnswer.MostRuns; i++)
        {
            player.runLines.Add(Line(runs.transform, "Run" + i, "", 0.575f + 0.045f * i, 40, Palette.Ink));
        }

        player.runsGroup = runs.gameObject;
        player.deleteButton = ButtonLooks.Make(card, "DeleteButton", OnlinePlayerCard.DeleteLabel, ButtonRole.Destructive, player.Delete, fontSize: 44);
        player.deleteButton.Place(new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(560, 110));
        player.deleteLabel = player.deleteButton.gameObject.GetComponentInChildren<Text>();
        // Closing goes through the caller's action, so the panel that owns this card learns of it.
        var backButton = ButtonLooks.Make(card, "PlayerBackButton", "BACK", ButtonRole.Close, back, fontSize: 52);
        backButton.Place(new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(420, 120));
        player.backLabel = backButton.gameObject.GetComponentInChildren<Text>();
        panel.SetActive(false);
        return player;
    }

    /// <summary>
    /// Box height follows the text size with some room to spare: size 40 gives a box 52 high. The
    /// width of 860 stays inside the 940 wide card.
    /// </summary>
    private static Text Line(Transform parent, string name, string text, float y, float size, Engine.Rendering.Color colour) =>
        UiFactory.Label(parent, name, text, size, colour).Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(860, size * 1.3f));
}
