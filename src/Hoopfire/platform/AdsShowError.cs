namespace Hoopfire.Platform;

/// <summary>Why a show could not happen.</summary>
public enum AdsShowError
{
    /// <summary>No reason known.</summary>
    Unknown,

    /// <summary>The service has not been initialised or is not supported here.</summary>
    NotInitialized,

    /// <summary>The placement has no loaded ad.</summary>
    NotReady,

    /// <summary>Another ad is on screen.</summary>
    AlreadyShowing,

    /// <summary>The ad could not be played.</summary>
    VideoPlayerError,
}
