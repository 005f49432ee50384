namespace Hoopfire.Platform;

/// <summary>Why an advertising service could not start.</summary>
public enum AdsInitializationError
{
    /// <summary>No reason known.</summary>
    Unknown,

    /// <summary>The service failed inside.</summary>
    InternalError,

    /// <summary>The game id or another argument was refused.</summary>
    InvalidArgument,
}
