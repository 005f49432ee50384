using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Shell;

/// <summary>
/// The online part of the leaderboard panel: a tab for each mode and each period, the chosen board's top ten and
/// where the player stands on it, fetched afresh whenever the panel opens or a tab is chosen. The panel never waits on
/// the fetch: it says it is loading, then shows the lines, that there are none yet, or that the board cannot be
/// reached. The first time it opens in a run for a player who does not take part yet, it asks them whether they want to.
/// </summary>
public sealed class OnlineBoardPanel : Component
{
    public const string Loading = "LOADING...";
    public const string Empty = "NO SCORES YET";
    public const string Unreachable = "THE BOARD CANNOT BE REACHED";
    public const string NotOnBoard = "YOU ARE NOT ON THIS BOARD YET";
    public const string NotTakingPart = "JOIN TO PLAY FOR THE BOARD";

    /// <summary>The player's side of the leaderboard: whether they take part and where they stand.</summary>
    public OnlineLeaderboard? online;

    /// <summary>The player's card, asked to open on the first visit of one who does not take part.</summary>
    public OnlinePlayerCard? playerCard;

    /// <summary>Where the player stands on the chosen board.</summary>
    public Text? you;

    /// <summary>The label of the button that opens the player's card: JOIN or YOU.</summary>
    public Text? playerButtonLabel;

    private bool asked;

    /// <summary>Fetches a board's top; the panel shows nothing online without it.</summary>
    public BoardFetch? boards;

    /// <summary>Says what the rows do not: loading, empty, unreachable.</summary>
    public Text? status;

    /// <summary>One name label and one score label per line of the board, top first.</summary>
    public List<(Text Name, Text Score)> rows = [];

    /// <summary>The mode tabs, in the order of <see cref="BoardFetch.Modes"/>.</summary>
    public List<Image> modeTabs = [];

    /// <summary>The period tabs, in the order of <see cref="BoardFetch.Periods"/>.</summary>
    public List<Image> periodTabs = [];

    /// <summary>The colour of the chosen tabs.</summary>
    public Color chosenColour;

    /// <summary>The colour of the other tabs.</summary>
    public Color otherColour;

    /// <summary>The chosen mode, an index into <see cref="BoardFetch.Modes"/>.</summary>
    public int mode;

    /// <summary>The chosen period, an index into <see cref="BoardFetch.Periods"/>.</summary>
    public int period;

    /// <inheritdoc/>
    public override void OnEnable()
    {
        Refresh();
        if (online is { IsRegistered: false } && !asked)
        {
            asked = true;
            OpenPlayerCard();
        }
    }

    /// <summary>Opens the player's card over the board.</summary>
    public void OpenPlayerCard() => playerCard?.gameObject.SetActive(true);

    /// <summary>Closes the player's card and shows the board as it now stands.</summary>
    public void ClosePlayerCard()
    {
        playerCard?.gameObject.SetActive(false);
        Refresh();
    }

    /// <summary>Chooses a mode's board and fetches it.</summary>
    public void ChooseMode(int index)
    {
        mode = index;
        Refresh();
    }

    /// <summary>Chooses a period and fetches its board.</summary>
    public void ChoosePeriod(int index)
    {
        period = index;
        Refresh();
    }

    private void Refresh()
    {
        Highlight(modeTabs, mode);
        Highlight(periodTabs, period);
        Show([]);
        if (status is not null)
        {
            status.text = Loading;
        }

        boards?.Top(BoardFetch.Modes[mode], BoardFetch.Periods[period], Shown);
        RefreshStanding();
    }

    private void RefreshStanding()
    {
        var registered = online?.IsRegistered == true;
        if (playerButtonLabel is not null)
        {
            playerButtonLabel.text = registered ? "YOUR RUNS" : "JOIN";
        }

        if (you is null)
        {
            return;
        }

        you.text = registered ? Loading : NotTakingPart;
        if (registered)
        {
            online!.Boards.Mine(BoardFetch.Modes[mode], BoardFetch.Periods[period], standing =>
            {
                if (standing?.Name is { Length: > 0 } name)
                {
                    online.Registration.Known(name);
                }

                if (gameObject.activeInHierarchy)
                {
                    you.text = StandingText(standing);
                }
            });
        }
    }

    /// <summary>What the player is told of where they stand.</summary>
    public static string StandingText(MyStanding? standing) => standing switch
    {
        null => Unreachable,
        { Rank: { } rank, Score: { } score } => "YOU #" + rank.ToString(CultureInfo.InvariantCulture) + "  " + score.ToString(CultureInfo.InvariantCulture),
        _ => NotOnBoard,
    };

    private void Shown(IReadOnlyList<BoardEntry>? lines)
    {
        // The answer may come after the panel was closed or the scene left; it then has nothing to show on.
        if (!gameObject.activeInHierarchy)
        {
            return;
        }

        Show(lines ?? []);
        if (status is not null)
        {
            status.text = lines is null ? Unreachable : lines.Count == 0 ? Empty : "";
        }
    }

    private void Show(IReadOnlyList<BoardEntry> lines)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var line = i < lines.Count ? lines[i] : null;
            rows[i].Name.text = line is null ? "" : line.Rank.ToString(CultureInfo.InvariantCulture) + ". " + line.Name;
            rows[i].Score.text = line is null ? "" : line.Score.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Highlight(List<Image> tabs, int chosen)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].color = i == chosen ? chosenColour : otherColour;
        }
    }
}
