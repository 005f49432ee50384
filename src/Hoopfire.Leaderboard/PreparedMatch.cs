namespace Hoopfire.Leaderboard;

/// <summary>A player with a session and its recorded match, and the moment the session is old enough to submit it.</summary>
public sealed record PreparedMatch(LoadPlayer Player, SessionView Session, RecordedMatch Match, DateTimeOffset Ready);
