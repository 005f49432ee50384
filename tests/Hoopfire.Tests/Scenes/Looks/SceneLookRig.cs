/*
 * Builds a scene on the headless host with in-memory or scripted services, so tests control the
 * day, the stored values and the season. The constructor does all the set-up in order and ends
 * with the scene active and one frame stepped; tests then drive Host and read objects through
 * Component.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>A real scene of the game on the headless host on a given day, with a fresh store and the player's season choice.</summary>
internal sealed class SceneLookRig
{
    public SceneLookRig(string scene, DateTime day, int seasonChoice = -1, Action<MemoryPreferencesStore>? before = null)
    {
        var log = new MemoryDeviceLog();
        Runtime = new Runtime(5, log.Log);
        var clock = new FixedWallClock(day);
        var services = new AppServices(Store, clock, log, new RecordingUrlOpener(), new RecordingVibrator(), new ScriptedHttpClient(Runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(Runtime, services);
        // Set after the run begins and before the scene is activated, so the scene starts with
        // this choice in place.
        Statics.UserSelectedSeasonSkin = seasonChoice;
        // Runs once the run has begun, so callbacks can write through PrefsUtil, and before the
        // settings are reloaded and the scene starts.
        before?.Invoke(Store);
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(Runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Activate(scene);
        Host.Step();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Created by its initializer, before the constructor body hands it to the services.
    /// </summary>
    public MemoryPreferencesStore Store { get; } = new();

    /// <summary>
    /// Meant for objects known to exist: a wrong name ends in a null reference exception, not a
    /// helpful message.
    /// </summary>
    public T Component<T>(string objectName) where T : Component => Runtime.Find(objectName)!.GetComponent<T>()!;
}
