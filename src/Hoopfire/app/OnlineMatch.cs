using System.IO.Compression;
using System.Text;
using Hoopfire.Engine.Core;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.App;

/// <summary>
/// A match played for the online leaderboard: it starts in a runtime of its own from the session's seed, mode, moment
/// and view, with the player's preferences as they stand, and records itself in memory. It ends where the player
/// leaves the match scene; a match that reached its game over is then put in the outbox, with its result line, to
/// be replayed by the server.
/// </summary>
public sealed class OnlineMatch(OnlineSession session, IReadOnlyList<KeyValuePair<string, string>> header)
{
    /// <summary>The session the match is played in.</summary>
    public OnlineSession Session { get; } = session;

    /// <summary>What decides the match, as its recording's header.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Header { get; } = header;

    /// <summary>The recording, written as the match is played.</summary>
    public StringWriter Recording { get; } = new();

    /// <summary>The header of a match played in <paramref name="session"/> from these stored preferences.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> HeaderFor(OnlineSession session, string adsWord, IReadOnlyDictionary<string, object> prefs)
    {
        var options = new LaunchOptions
        {
            Scene = "Game",
            Mode = ModeOf(session),
            Seed = session.Seed,
            Width = session.ViewWidth,
            Height = session.ViewHeight,
            AdsWord = adsWord,
        };
        return [.. SessionHeader.Entries(options, session.Now, prefs), new(SessionHeader.SessionKey, session.Id)];
    }

    /// <summary>The number of the session's mode among the match rules; null for a mode this game does not have.</summary>
    public static int? ModeOf(OnlineSession session)
    {
        for (var i = 0; i < MatchRules.Modes.Count; i++)
        {
            if (MatchRules.Modes[i].Name == session.Mode)
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes a runtime's first moments those of an online match's, live or replayed: the sound and vibration switches
    /// come from the store before the match scene is built, as the menu would have loaded them; and leaving the match
    /// scene ends the runtime instead of loading another scene in it.
    /// </summary>
    public static void Prepare(Runtime runtime, Func<string, bool>? leaving = null)
    {
        SimpleSetting.ReloadAllSettings();
        runtime.Scenes.Diverting = leaving ?? (_ =>
        {
            runtime.Quit();
            return true;
        });
    }

    /// <summary>
    /// Once the match's runtime has ended: a match at its game over goes to the outbox with its result line; one left
    /// before its end is dropped. Returns what became of it, for the log.
    /// </summary>
    public string Finish(Runtime runtime, OnlineLeaderboard online)
    {
        if (Singleton.Live(GameManager.instance) is not { gameState: GameState.GameOver })
        {
            return "Online match of session " + Session.Id + " left before its end; not submitted";
        }

        var line = RunResult.Line(runtime, runtime.Time.frameCount, runtime.HashState());
        var kept = online.Submit(Session.Id, line, Gzip(Recording.ToString()));
        return "Online match of session " + Session.Id + (kept ? " put in the outbox: " : " could not be kept to send: ") + line;
    }

    private static byte[] Gzip(string text)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return buffer.ToArray();
    }
}
