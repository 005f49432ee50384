using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>
/// An advertising service whose every show ends the same scripted way, delivered on the main thread in the next
/// frame: for tests, and for runs that must not wait for a player to close an ad.
/// </summary>
public sealed class ScriptedAdvertisingService(ScriptedAdOutcome outcome, MainThreadQueue mainThread) : IAdvertisingService
{
    private readonly List<string> loads = [];
    private readonly List<string> shows = [];

    /// <summary>How the next shows end; may be changed between shows.</summary>
    public ScriptedAdOutcome Outcome { get; set; } = outcome;

    /// <summary>Every placement asked to load, in order.</summary>
    public IReadOnlyList<string> Loads => loads;

    /// <summary>Every placement asked to show, in order.</summary>
    public IReadOnlyList<string> Shows => shows;

    /// <inheritdoc/>
    public bool isInitialized { get; private set; }

    /// <inheritdoc/>
    public bool isSupported => Outcome != ScriptedAdOutcome.Off;

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener) => mainThread.Post(() =>
    {
        isInitialized = true;
        listener.OnInitializationComplete();
    });

    /// <inheritdoc/>
    public void Load(string placementId, IAdsLoadListener listener)
    {
        loads.Add(placementId);
        mainThread.Post(() => listener.OnAdsAdLoaded(placementId));
    }

    /// <inheritdoc/>
    public void Show(string placementId, IAdsShowListener listener)
    {
        shows.Add(placementId);
        var ending = Outcome;
        mainThread.Post(() => Finish(placementId, listener, ending));
    }

    private static void Finish(string placementId, IAdsShowListener listener, ScriptedAdOutcome ending)
    {
        switch (ending)
        {
            case ScriptedAdOutcome.Off:
                listener.OnAdsShowFailure(placementId, AdsShowError.NotInitialized, "ads are not supported on this device");
                break;
            case ScriptedAdOutcome.Fail:
                listener.OnAdsShowFailure(placementId, AdsShowError.VideoPlayerError, "the scripted service fails every show");
                break;
            default:
                listener.OnAdsShowStart(placementId);
                listener.OnAdsShowComplete(placementId, ending == ScriptedAdOutcome.Complete ? AdsShowCompletionState.Completed : AdsShowCompletionState.Skipped);
                break;
        }
    }
}
