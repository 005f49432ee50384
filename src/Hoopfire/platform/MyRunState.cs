namespace Hoopfire.Platform;

/// <summary>Where a run stands, as the player is told.</summary>
public enum MyRunState
{
    /// <summary>In the outbox or queued on the server for a replay.</summary>
    Waiting,

    /// <summary>A verifier is replaying it now.</summary>
    Checking,

    /// <summary>Replayed to its claim: on the boards.</summary>
    Counted,

    /// <summary>Beat none of the player's bests, so it was kept without a replay.</summary>
    NotNeeded,

    /// <summary>Its replay did not bear its claim out, or could not be finished.</summary>
    NotCounted,

    /// <summary>Played on a version of the game the leaderboard no longer takes.</summary>
    UpdateNeeded,
}
