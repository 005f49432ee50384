using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.CrashWriter;

/// <summary>
/// The real game on the headless host in a data folder, the seeded demo player playing match after match, so
/// coins are saved at every basket until the process is killed. Each finished save is reported ("saved N").
/// </summary>
internal static class AutoplaySaves
{
    public static int Run(string folder, int seed)
    {
        using var held = DataFolderLock.Take(folder);
        var log = new FileDeviceLog(folder, new SystemWallClock(), TextWriter.Null);
        var clock = new SystemWallClock();
        var runtime = new Runtime(seed, log.Log);
        var store = new ReportingStore(new JsonPreferencesStore(folder, log, clock), Console.Out);
        var services = new AppServices(store, clock, log, new LoggingUrlOpener(log), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), folder);
        GameRun.Begin(runtime, services).GameMode = seed % 2;
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        runtime.Scenes.Activate("Game");
        var player = Autoplayer.Demo(runtime, seed);
        new HeadlessHost(runtime).Run(new HostOptions { BeforeFrame = player.BeforeFrame });
        return 0;
    }
}
