namespace Hoopfire.Platform;

/// <summary>
/// An outside advertising service with placements that are loaded, then shown. Every listener call arrives on the
/// game's main thread, in a later frame than the request that caused it.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>True once initialisation has completed.</summary>
    bool isInitialized { get; }

    /// <summary>True when this device can show ads at all.</summary>
    bool isSupported { get; }

    /// <summary>Starts initialisation; the listener hears whether it completed.</summary>
    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);

    /// <summary>Starts loading a placement; the listener hears whether it is ready.</summary>
    void Load(string placementId, IAdsLoadListener listener);

    /// <summary>Shows a loaded placement; the listener hears how the show went. A show uses up the loaded ad.</summary>
    void Show(string placementId, IAdsShowListener listener);
}
