namespace Hoopfire.Platform;

/// <summary>Hears how an advertising service's initialisation ended.</summary>
public interface IAdsInitializationListener
{
    /// <summary>The service is ready to load placements.</summary>
    void OnInitializationComplete();

    /// <summary>The service could not start.</summary>
    void OnInitializationFailed(AdsInitializationError error, string message);
}
