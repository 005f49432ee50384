using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The scoreboard above the hoop: message, score, clock and target boards behind flip covers.</summary>
public sealed class Scoreboard
{
    public required GameObject Root { get; init; }

    /// <summary>The message board's text.</summary>
    public required TextMesh Message { get; init; }

    public required TextMesh Score { get; init; }

    public required TextMesh Clock { get; init; }

    public required TextMesh Target { get; init; }

    /// <summary>The captions over the score, the target and the clock, in that order.</summary>
    public required TextMesh[] Captions { get; init; }

    /// <summary>The flash of time gained.</summary>
    public required TextMesh BonusTime { get; init; }

    /// <summary>The message board's flip cover.</summary>
    public required GameObject MessageCover { get; init; }

    /// <summary>The score board's flip cover.</summary>
    public required GameObject ScoreCover { get; init; }

    /// <summary>The clock board's flip cover.</summary>
    public required GameObject ClockCover { get; init; }
}
