using System.Globalization;
using System.Text;

namespace Hoopfire.Platform;

/// <summary>
/// Keeps a session of the online leaderboard ready for each mode, asked for ahead of time (POST /v1/sessions), so a
/// match starts online the moment it is chosen and play never waits on the network. A session the server issued for
/// another simulation version than this game's, or one about to expire, is never handed out; a failure is logged and
/// asked again after <see cref="RetryDelay"/>.
/// </summary>
public sealed class SessionFetch(IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log, Func<DateTime> utcNow)
{
    /// <summary>A session is handed out only while at least this much of its life is left, for the match to be played and sent.</summary>
    public static readonly TimeSpan LifeNeeded = TimeSpan.FromMinutes(30);

    private const string SessionsPath = "/v1/sessions";
    private readonly Dictionary<string, OnlineSession> ready = [];
    private readonly HashSet<string> asking = [];
    private int failures;
    private DateTime nextTryUtc = DateTime.MinValue;

    /// <summary>Set once the server issued a session of another simulation version: this game's runs are not taken any more.</summary>
    public string? UpdateNeeded { get; private set; }

    /// <summary>Asks for a session for every mode that has none ready, unless a failure's wait is not over.</summary>
    public void Tick()
    {
        var now = utcNow();
        if (now < nextTryUtc && nextTryUtc - now <= RetryDelay.Cap)
        {
            return;
        }

        foreach (var mode in BoardFetch.Modes)
        {
            if (!asking.Contains(mode) && !(ready.TryGetValue(mode, out var session) && Fresh(session, now)))
            {
                Ask(mode);
            }
        }
    }

    /// <summary>The ready session of a mode, taken so that no other match plays it; null when none is ready.</summary>
    public OnlineSession? Take(string mode)
    {
        if (!ready.Remove(mode, out var session) || !Fresh(session, utcNow()))
        {
            return null;
        }

        return session;
    }

    private static bool Fresh(OnlineSession session, DateTime now) => session.ExpiresUtc - now >= LifeNeeded;

    private void Ask(string mode)
    {
        var url = baseUrl.TrimEnd('/') + SessionsPath;
        var body = Encoding.UTF8.GetBytes("{\"mode\":\"" + mode + "\"}");
        asking.Add(mode);
        http.Send(new HttpCall("POST", url, signer.Headers("POST", new Uri(url).AbsolutePath, body), body, "application/json"), answer => Answered(mode, answer));
    }

    private void Answered(string mode, HttpAnswer answer)
    {
        asking.Remove(mode);
        var session = answer.Succeeded ? OnlineSession.Read(answer.Body) : null;
        if (session is not null && session.Mode == mode && session.Simulation == SimulationVersion.Id)
        {
            ready[mode] = session;
            failures = 0;
            return;
        }

        if (session is not null && session.Simulation != SimulationVersion.Id)
        {
            UpdateNeeded ??= session.Simulation;
        }
        else if (answer.Status == 426)
        {
            UpdateNeeded ??= "a newer one";
        }

        failures++;
        nextTryUtc = utcNow() + RetryDelay.After(failures);
        var why = session is not null ? "a session of simulation " + LogText.Quoted(session.Simulation) + ", not " + SimulationVersion.Id
            : answer.Answered ? "HTTP " + answer.Status.ToString(CultureInfo.InvariantCulture) + (answer.Succeeded ? ", an answer that does not read" : "")
            : answer.Error;
        log.Log("No online " + mode + " session (" + why + "); asked again in " + RetryDelay.After(failures).TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
    }
}
