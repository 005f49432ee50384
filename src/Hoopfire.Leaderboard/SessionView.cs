namespace Hoopfire.Leaderboard;

/// <summary>A session as the game reads it: the values to start the match with, in the game's own formats.</summary>
public sealed record SessionView(Guid Id, int Seed, string Mode, string Now, string View, string Simulation, DateTimeOffset Expires)
{
    public const string NowFormat = "yyyy-MM-ddTHH:mm:ss";

    public static SessionView Of(Session session) =>
        new(
            session.Id,
            session.Seed,
            session.Mode,
            session.MatchNow.ToString(NowFormat, System.Globalization.CultureInfo.InvariantCulture),
            $"{session.ViewWidthPixels}x{session.ViewHeightPixels}",
            session.Simulation,
            new DateTimeOffset(session.ExpiresAt, TimeSpan.Zero));
}
