namespace Hoopfire.Platform;

/// <summary>Why a placement could not be loaded.</summary>
public enum AdsLoadError
{
    /// <summary>No reason known.</summary>
    Unknown,

    /// <summary>The service has not been initialised.</summary>
    NotInitialized,

    /// <summary>The placement id is not one of the service's.</summary>
    InvalidArgument,

    /// <summary>No ad was available.</summary>
    NoFill,
}
