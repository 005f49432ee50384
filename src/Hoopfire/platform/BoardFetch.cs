namespace Hoopfire.Platform;

/// <summary>
/// Asks the online leaderboard for a board's top ten, signed as the player, and hands back the lines, or null when the
/// board cannot be had (no answer, an error, an answer that does not read). Only the newest request's answer is handed
/// over, so a player who switches tabs quickly sees the tab they chose.
/// </summary>
public sealed class BoardFetch(IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log)
{
    private int asked;

    /// <summary>The modes a board is kept for, as the leaderboard names them.</summary>
    public static readonly IReadOnlyList<string> Modes = ["classic", "arcade"];

    /// <summary>The periods a board is kept for, as the leaderboard names them.</summary>
    public static readonly IReadOnlyList<string> Periods = ["today", "week", "all"];

    /// <summary>Asks for the top of a mode's board over a period.</summary>
    public void Top(string mode, string period, Action<IReadOnlyList<BoardEntry>?> onDone)
    {
        var path = new Uri(baseUrl.TrimEnd('/') + "/v1/boards/" + mode + "/" + period).AbsolutePath;
        var url = baseUrl.TrimEnd('/') + "/v1/boards/" + mode + "/" + period + "?top=" + BoardAnswer.MostEntries;
        var request = ++asked;
        http.Send(new HttpCall("GET", url, signer.Headers("GET", path, []), [], ""), answer =>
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
}
