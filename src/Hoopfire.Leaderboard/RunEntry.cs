using System.Text.Json.Serialization;

namespace Hoopfire.Leaderboard;

/// <summary>One of a player's runs as they see it: what it claimed, where it stands, and why when it was not counted.</summary>
public sealed record RunEntry
{
    /// <summary>The state a run of a retired simulation version reads as, unless it was verified: its player must update the game.</summary>
    public const string Retired = "retired";

    public Guid Id { get; init; }

    public string Mode { get; init; } = "";

    public int Score { get; init; }

    public string State { get; init; } = "";

    public string? Reason { get; init; }

    public string ClaimedResult { get; init; } = "";

    public DateTime SubmittedAt { get; init; }

    /// <summary>True while a worker holds the run's lease and replays it; left out otherwise.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Checking { get; init; }

    /// <summary>The simulation version of the run's session; the service's own, not shown.</summary>
    [JsonIgnore]
    public string Simulation { get; init; } = "";
}
