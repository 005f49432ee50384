using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Shell;

/// <summary>
/// The player's own card on the online leaderboard panel. Before they take part it asks whether they want to, and
/// for a name; once they are in, it shows their last runs and where each stands, lets them choose another name, and
/// deletes everything of theirs on the server after a second press. All network work is handed back on the main
/// thread; the card never waits on it.
/// </summary>
public sealed class OnlinePlayerCard : Component
{
    public const string JoinTitle = "PLAY ONLINE?";
    public const string PlayerTitle = "YOU ONLINE";
    public const string Joining = "JOINING...";
    public const string Saving = "SAVING...";
    public const string Saved = "NAME SAVED";
    public const string Deleted = "YOUR ONLINE DATA IS DELETED";
    public const string DeleteAgain = "PRESS AGAIN TO DELETE";
    public const string DeleteLabel = "DELETE MY DATA";
    public const string NoRuns = "NO RUNS YET";
    public const string RunsUnreachable = "YOUR RUNS CANNOT BE REACHED";
    public const string TooShort = "A NAME HAS 3 TO 16 LETTERS";
    private const float DeleteConfirmSeconds = 4f;

    /// <summary>The player's side of the leaderboard.</summary>
    public OnlineLeaderboard? online;

    public Text? title;

    /// <summary>What taking part means, on the join card.</summary>
    public GameObject? explanation;

    /// <summary>Says whose name the field holds, once the player takes part.</summary>
    public GameObject? nameCaption;

    public NameField? name;

    /// <summary>Says how the last request went.</summary>
    public Text? status;

    /// <summary>JOIN before taking part, SAVE NAME after.</summary>
    public Text? primaryLabel;

    public Button? deleteButton;

    /// <summary>NOT NOW before taking part, BACK after.</summary>
    public Text? backLabel;

    public Text? deleteLabel;

    /// <summary>The last runs' heading and lines, shown once the player takes part.</summary>
    public GameObject? runsGroup;

    /// <summary>One line per recent run, newest first.</summary>
    public List<Text> runLines = [];

    private float deleteArmedAt = float.NaN;
    private bool wasRegistered;

    /// <summary>Shows the card as it stands: the join question, or the player's runs.</summary>
    public override void OnEnable()
    {
        wasRegistered = online?.IsRegistered == true;
        deleteArmedAt = float.NaN;
        Show(status, "");
        if (name is not null)
        {
            name.value = online?.Registration.Name ?? (online?.IsRegistered == true ? "" : online?.DefaultName ?? "");
        }

        Layout();
        FetchRuns();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (online is null)
        {
            return;
        }

        if (online.IsRegistered != wasRegistered)
        {
            wasRegistered = online.IsRegistered;
            Show(status, "");
            Layout();
            FetchRuns();
        }
        else if (!online.IsRegistered && online.Registration.Refusal is { } refusal && status?.text == Joining)
        {
            Show(status, Shown(refusal));
        }

        if (!float.IsNaN(deleteArmedAt) && Runtime.Time.time - deleteArmedAt > DeleteConfirmSeconds)
        {
            deleteArmedAt = float.NaN;
            Show(deleteLabel, DeleteLabel);
        }
    }

    /// <summary>JOIN or SAVE NAME: takes part under the typed name, or renames the player to it.</summary>
    public void Primary()
    {
        if (online is null || name is null)
        {
            return;
        }

        if (!NameRules.Fits(name.value))
        {
            Show(status, TooShort);
            return;
        }

        if (!online.IsRegistered)
        {
            online.Registration.Join(name.value.Trim());
            Show(status, Joining);
            return;
        }

        Show(status, Saving);
        var asked = name.value.Trim();
        online.Changes.Rename(asked, problem =>
        {
            if (problem is null)
            {
                online.Registration.Known(asked);
            }

            Show(status, problem is null ? Saved : Shown(problem));
        });
    }

    /// <summary>The first press arms the deletion, a second within a few seconds sends it.</summary>
    public void Delete()
    {
        if (online is not { IsRegistered: true })
        {
            return;
        }

        if (float.IsNaN(deleteArmedAt))
        {
            deleteArmedAt = Runtime.Time.time;
            Show(deleteLabel, DeleteAgain);
            return;
        }

        deleteArmedAt = float.NaN;
        Show(deleteLabel, DeleteLabel);
        online.Changes.Delete(done => Show(status, done ? Deleted : "NOT DELETED: TRY AGAIN"));
    }

    // The server's words may hold anything: they are shown in capitals, printable, and cut to a line.
    private static string Shown(string said)
    {
        var printable = new string([.. said.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(40)]);
        return printable.ToUpperInvariant();
    }

    private static void Show(Text? text, string value)
    {
        if (text is not null && text.IsAlive)
        {
            text.text = value;
        }
    }

    private void Layout()
    {
        var registered = online?.IsRegistered == true;
        Show(title, registered ? PlayerTitle : JoinTitle);
        Show(primaryLabel, registered ? "SAVE NAME" : "JOIN");
        Show(backLabel, registered ? "BACK" : "NOT NOW");
        explanation?.SetActive(!registered);
        nameCaption?.SetActive(registered);
        runsGroup?.SetActive(registered);
        deleteButton?.gameObject.SetActive(registered);
        Show(deleteLabel, DeleteLabel);
        foreach (var line in runLines)
        {
            Show(line, "");
        }
    }

    private void FetchRuns()
    {
        if (online is not { IsRegistered: true } || runLines.Count == 0)
        {
            return;
        }

        Show(runLines[0], OnlineBoardPanel.Loading);
        online.Boards.Runs(runs =>
        {
            if (!gameObject.activeInHierarchy)
            {
                return;
            }

            for (var i = 0; i < runLines.Count; i++)
            {
                Show(runLines[i], runs is null ? (i == 0 ? RunsUnreachable : "") : i < runs.Count ? Line(runs[i]) : i == 0 ? NoRuns : "");
            }
        });
    }

    /// <summary>A run as its line reads: mode, score and where it stands.</summary>
    public static string Line(MyRun run) =>
        run.Mode.ToUpperInvariant() + "  " + run.Score.ToString(CultureInfo.InvariantCulture) + "  " + StateText(run.State);

    /// <summary>What the player is told of a run's state.</summary>
    public static string StateText(MyRunState state) => state switch
    {
        MyRunState.Waiting => "WAITING",
        MyRunState.Checking => "CHECKING",
        MyRunState.Counted => "COUNTED \u2713",
        MyRunState.NotNeeded => "NOT A NEW BEST",
        MyRunState.NotCounted => "NOT COUNTED",
        _ => "UPDATE NEEDED",
    };
}
