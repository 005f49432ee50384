using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>
/// The desktop's advertising service: it plays the game's own promo card in a full-window overlay. Starting up
/// and loading take a moment, a show needs a loaded placement and uses it up, and every listener call arrives
/// on the main thread in a later frame than the request.
/// </summary>
public sealed class HouseAdPlayer(Runtime runtime) : IAdvertisingService
{
    /// <summary>Seconds of game time that starting up, and loading a placement, take.</summary>
    public const float ReadySeconds = 0.5f;

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private HouseAdOverlay? overlay;
    private bool initializing;

    /// <inheritdoc/>
    public bool isInitialized { get; private set; }

    /// <inheritdoc/>
    public bool isSupported => true;

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        if (isInitialized || initializing)
        {
            return;
        }

        initializing = true;
        Later(ReadySeconds, () =>
        {
            initializing = false;
            isInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    /// <inheritdoc/>
    public void Load(string placementId, IAdsLoadListener listener)
    {
        if (!isInitialized)
        {
            Later(0f, () => listener.OnAdsFailedToLoad(placementId, AdsLoadError.NotInitialized, "the house ads have not started"));
            return;
        }

        Later(ReadySeconds, () =>
        {
            loaded.Add(placementId);
            listener.OnAdsAdLoaded(placementId);
        });
    }

    /// <inheritdoc/>
    public void Show(string placementId, IAdsShowListener listener)
    {
        if (!isInitialized)
        {
            Fail(placementId, listener, AdsShowError.NotInitialized, "the house ads have not started");
        }
        else if (overlay is { IsAlive: true, IsPlaying: true })
        {
            Fail(placementId, listener, AdsShowError.AlreadyShowing, "another house ad is on screen");
        }
        else if (!loaded.Remove(placementId))
        {
            Fail(placementId, listener, AdsShowError.NotReady, "no house ad is loaded for this placement");
        }
        else
        {
            if (overlay is not { IsAlive: true })
            {
                overlay = HouseAdOverlay.Build(runtime);
            }

            overlay.Play(placementId, listener);
        }
    }

    private void Fail(string placementId, IAdsShowListener listener, AdsShowError error, string message) =>
        Later(0f, () => listener.OnAdsShowFailure(placementId, error, message));

    // Waits on the main thread's queue until a later frame at least `delay` game seconds on.
    private void Later(float delay, Action action)
    {
        var time = runtime.Time;
        var due = time.time + delay;
        var askedInFrame = time.frameCount;

        void Poll()
        {
            if (time.frameCount > askedInFrame && time.time >= due)
            {
                action();
                return;
            }

            runtime.MainThread.Post(Poll);
        }

        runtime.MainThread.Post(Poll);
    }
}
