using System.Globalization;

namespace Hoopfire.Platform;

/// <summary>
/// Sends the outbox's runs to the online leaderboard one at a time, oldest first, from the main thread without ever
/// waiting on the network. A run leaves the outbox only once the server has taken it (2xx) or refused it for good
/// (4xx but 429); anything else (no answer, a timeout, 429, a server error) keeps it, and it is tried again after
/// <see cref="RetryDelay"/>, which is saved with it, so the wait goes on across restarts.
/// </summary>
public sealed class OutboxSender(Outbox outbox, IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log, Func<DateTime> utcNow)
{
    private const string RunsPath = "/v1/runs";
    private List<OutboxRun>? waiting;

    /// <summary>True while a run is on its way and its answer has not come.</summary>
    public bool Sending { get; private set; }

    /// <summary>Runs still waiting to be sent, as far as this sender knows.</summary>
    public int Waiting => waiting?.Count ?? 0;

    /// <summary>Keeps a finished run in the outbox and queues it to be sent; false when it could not be kept.</summary>
    public bool Submit(string sessionId, string resultLine, byte[] recording)
    {
        // Read before adding, or the new run would be found in the folder and queued a second time.
        var runs = Runs();
        if (outbox.Add(sessionId, resultLine, recording, utcNow()) is not { } run)
        {
            return false;
        }

        runs.Add(run);
        return true;
    }

    /// <summary>Sends the oldest run that is due, unless one is already on its way; cheap enough for every frame.</summary>
    public void Tick()
    {
        if (Sending)
        {
            return;
        }

        var now = utcNow();
        if (Runs().Find(run => IsDue(run, now)) is { } due)
        {
            Send(due);
        }
    }

    // A wait longer than the longest there is comes from a clock that went back; it is not kept waiting on it.
    private static bool IsDue(OutboxRun run, DateTime now) => run.NextTryUtc <= now || run.NextTryUtc - now > RetryDelay.Cap;

    private List<OutboxRun> Runs() => waiting ??= outbox.Waiting();

    private void Send(OutboxRun run)
    {
        var url = baseUrl.TrimEnd('/') + RunsPath;
        var headers = new List<KeyValuePair<string, string>>
        {
            new("X-Hoopfire-Session", run.SessionId),
            new("X-Hoopfire-Result", run.ResultLine),
        };
        headers.AddRange(signer.Headers("POST", new Uri(url).AbsolutePath, run.Recording));
        Sending = true;
        http.Send(new HttpCall("POST", url, headers, run.Recording, "application/gzip"), answer => Answered(run, answer));
    }

    private void Answered(OutboxRun run, HttpAnswer answer)
    {
        Sending = false;
        if (answer.Succeeded || IsFinalRefusal(answer.Status))
        {
            outbox.Remove(run);
            Runs().Remove(run);
            log.Log("Run " + run.Name + (answer.Succeeded ? " sent" : " refused for good (" + Reason(answer) + "); taken out of the outbox"));
            return;
        }

        var failures = run.Failures + 1;
        var again = run with { Failures = failures, NextTryUtc = utcNow() + RetryDelay.After(failures) };
        outbox.Update(again);
        Runs()[Runs().IndexOf(run)] = again;
        log.Log("Run " + run.Name + " not sent (" + Reason(answer) + "); tried again in " + RetryDelay.After(failures).TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private static bool IsFinalRefusal(int status) => status is >= 400 and < 500 and not 429;

    // The server's own words, quoted and escaped, since a hostile answer can hold anything.
    private static string Reason(HttpAnswer answer)
    {
        if (!answer.Answered)
        {
            return answer.Error;
        }

        var status = "HTTP " + answer.Status.ToString(CultureInfo.InvariantCulture);
        var said = ServerWords.ErrorIn(answer.Body);
        if (answer.Status == 426 || said.Contains("update to submit", StringComparison.Ordinal))
        {
            return status + ", this version's results are no longer taken: update to submit";
        }

        return said.Length > 0 ? status + ": " + LogText.Quoted(said) : status;
    }
}
