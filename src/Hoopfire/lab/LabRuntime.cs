using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Lab;

/// <summary>
/// A run of the game for one of the lab's matches, starting as a new process would, with its preferences in memory
/// and a fixed summer date, its scene active.
/// </summary>
public static class LabRuntime
{
    /// <summary>Makes the runtime, the services and the scene; every scene of the catalogue can be loaded from it.</summary>
    public static Runtime Open(int seed, int mode, string scene)
    {
        // The last match's controllers were never destroyed and must not count as live here.
        var runtime = new Runtime(seed, static _ => { });
        var log = new MemoryDeviceLog();
        var store = new MemoryPreferencesStore();
        var clock = new FixedWallClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(store, clock, log, new LoggingUrlOpener(log), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(runtime, services).GameMode = mode;
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate(scene);
        return runtime;
    }
}
