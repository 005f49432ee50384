namespace Hoopfire.Platform;

/// <summary>Hears how loading a placement ended.</summary>
public interface IAdsLoadListener
{
    /// <summary>The placement has an ad ready to show.</summary>
    void OnAdsAdLoaded(string placementId);

    /// <summary>The placement could not be loaded.</summary>
    void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message);
}
