namespace Hoopfire.Platform;

/// <summary>How a finished show ended.</summary>
public enum AdsShowCompletionState
{
    /// <summary>Closed before its end.</summary>
    Skipped,

    /// <summary>Watched to its end.</summary>
    Completed,

    /// <summary>The service cannot tell.</summary>
    Unknown,
}
