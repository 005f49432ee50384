namespace Hoopfire.Platform;

/// <summary>Hears how showing a placement went.</summary>
public interface IAdsShowListener
{
    /// <summary>The show could not happen.</summary>
    void OnAdsShowFailure(string placementId, AdsShowError error, string message);

    /// <summary>The ad is on screen.</summary>
    void OnAdsShowStart(string placementId);

    /// <summary>The player clicked the ad.</summary>
    void OnAdsShowClick(string placementId);

    /// <summary>The ad has gone, watched to its end or not.</summary>
    void OnAdsShowComplete(string placementId, AdsShowCompletionState completionState);
}
