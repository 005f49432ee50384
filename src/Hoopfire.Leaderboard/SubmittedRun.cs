namespace Hoopfire.Leaderboard;

/// <summary>How one submission of the load ended: the state it was left in, and when verified, how long that took from its submission.</summary>
public sealed record SubmittedRun(string State, double? VerifySeconds)
{
    /// <summary>The state of a submission the service did not take.</summary>
    public const string Refused = "refused";

    /// <summary>The state of a run still pending when the load stopped waiting.</summary>
    public const string Undecided = "undecided";
}
