using System.Globalization;

namespace Hoopfire.Leaderboard;

/// <summary>Whether a recording and its claim can be the match its session handed out, before anyone replays it.</summary>
public static class RunChecks
{
    public static void Session(Session? session, string player, DateTimeOffset now, LeaderboardOptions options)
    {
        if (session is null)
        {
            throw new ApiRefusal(StatusCodes.Status404NotFound, "no such session");
        }

        if (session.PlayerId != player)
        {
            throw new ApiRefusal(StatusCodes.Status403Forbidden, "the session is another player's");
        }

        if (session.UsedAt is not null)
        {
            throw new ApiRefusal(StatusCodes.Status409Conflict, "the session has a run already");
        }

        if (now.UtcDateTime > session.ExpiresAt)
        {
            throw new ApiRefusal(StatusCodes.Status410Gone, "the session has expired");
        }

        if (options.RetiredSimulations.Contains(session.Simulation))
        {
            throw new ApiRefusal(StatusCodes.Status426UpgradeRequired, "this game version is retired: update to submit");
        }
    }

    public static void Recording(Recording recording, ClaimedResult claim, Session session, DateTimeOffset now)
    {
        Same(recording, "simulation", session.Simulation);
        Same(recording, "scene", "Game");
        Same(recording, "mode", session.Mode);
        Same(recording, "seed", session.Seed.ToString(CultureInfo.InvariantCulture));
        Same(recording, "now", session.MatchNow.ToString(SessionView.NowFormat, CultureInfo.InvariantCulture));
        Same(recording, "view", $"{session.ViewWidthPixels}x{session.ViewHeightPixels}");

        // The game names the session a match was played in; a recording that names another was made for someone else.
        if (recording.Header.TryGetValue("session", out var named) && named != session.Id.ToString())
        {
            throw RecordingReader.Unplayable("the recording's session is not its session");
        }
        if (claim.Mode != session.Mode || claim.Frames != recording.Frames || claim.Hash != recording.StateHash)
        {
            throw RecordingReader.Unplayable("the claimed result is not the recording's");
        }

        // Five seconds of slack for the start-up and the upload; a faster session was not played in real time.
        var played = now.UtcDateTime - session.IssuedAt;
        if (played < TimeSpan.FromSeconds(recording.Frames / 60.0 - 5))
        {
            throw RecordingReader.Unplayable("the session was shorter than the match it recorded");
        }
    }

    private static void Same(Recording recording, string key, string expected)
    {
        if (recording.Header.GetValueOrDefault(key) != expected)
        {
            throw RecordingReader.Unplayable($"the recording's {key} is not its session's");
        }
    }
}
