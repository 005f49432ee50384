namespace Hoopfire.Platform;

/// <summary>
/// Asks the online leaderboard what its panel shows, signed as the player: a board's top ten, where the player stands
/// on it, and the player's last runs; each answer is handed back, or null when it cannot be had (no answer, an error,
/// an answer that does not read). Only the newest request's answer of each kind is handed over, so a player who
/// switches tabs quickly sees the tab they chose.
/// </summary>
public sealed class BoardFetch(IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log)
{
    private int asked;
    private int askedMine;

    /// <summary>The modes a board is kept for, as the leaderboard names them.</summary>
    public static readonly IReadOnlyList<string> Modes = ["classic", "arcade"];

    /// <summary>The periods a board is kept for, as the leaderboard names them.</summary>
    public static readonly IReadOnlyList<string> Periods = ["today", "week", "all"];

    /// <summary>Asks for the top of a mode's board over a period.</summary>
    public void Top(string mode, string period, Action<IReadOnlyList<BoardEntry>?> onDone)
    {
        var url = baseUrl.TrimEnd('/') + "/v1/boards/" + mode + "/" + period + "?top=" + BoardAnswer.MostEntries;
        var request = ++asked;
        http.Send(new HttpCall("GET", url, signer.Headers("GET", new Uri(url).PathAndQuery, []), [], ""), answer =>
        {
            if (request != asked)
            {
                return;
            }

            var lines = answer.Succeeded ? BoardAnswer.Read(answer.Body) : null;
            if (lines is null)
            {
                log.Log("The " + mode + " board of " + period + " cannot be shown (" + (answer.Answered ? "HTTP " + answer.Status + (answer.Succeeded ? ", an answer that does not read" : "") : answer.Error) + ")");
            }

            onDone(lines);
        });
    }

    /// <summary>Asks where the player stands on a mode's board over a period.</summary>
    public void Mine(string mode, string period, Action<MyStanding?> onDone)
    {
        var url = baseUrl.TrimEnd('/') + "/v1/boards/" + mode + "/" + period + "/me";
        var request = ++askedMine;
        http.Send(new HttpCall("GET", url, signer.Headers("GET", new Uri(url).AbsolutePath, []), [], ""), answer =>
        {
            if (request == askedMine)
            {
                onDone(answer.Succeeded ? BoardAnswer.ReadMine(answer.Body) : null);
            }
        });
    }

    /// <summary>Asks for the player's last runs, newest first.</summary>
    public void Runs(Action<IReadOnlyList<MyRun>?> onDone)
    {
        // The service signs the path with its query, so the count asked for is signed too.
        var url = baseUrl.TrimEnd('/') + "/v1/players/me/runs?last=" + MyRunsAnswer.MostRuns;
        http.Send(new HttpCall("GET", url, signer.Headers("GET", new Uri(url).PathAndQuery, []), [], ""), answer =>
        {
            var runs = answer.Succeeded ? MyRunsAnswer.Read(answer.Body) : null;
            if (runs is null)
            {
                log.Log("The player's last runs cannot be shown (" + (answer.Answered ? "HTTP " + answer.Status : answer.Error) + ")");
            }

            onDone(runs);
        });
    }
}
