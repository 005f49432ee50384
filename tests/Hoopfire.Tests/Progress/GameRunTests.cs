using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Shell;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Progress;

public sealed class GameRunTests
{
    // What a component can read without being handed it: the static values, reads and controller slots of these.
    private static readonly Type[] Surface =
    [
        typeof(PrefsUtil), typeof(Statics), typeof(Constant), typeof(SimpleSetting), typeof(Vibration), typeof(SimpleAdStatics),
        typeof(GameManager), typeof(PoolManager), typeof(SimpleAdManager), typeof(GravitySetting), typeof(MiniHoopGameManager), typeof(ShopController),
    ];

    /// <summary>
    /// A run that played a match and opened the shop and the mini-hoop game leaves every value of the static surface
    /// other than a new process has it; once the next run begins, the surface reads exactly as in a new process (a
    /// second copy of the game's assembly that nothing has touched).
    /// </summary>
    [Fact]
    public void ANewRunShowsNothingOfTheLastAndStartsAsANewProcessDoes()
    {
        var newProcess = SurfaceOfANewProcess();
        var runtimes = PlayARunThatChangesEverything();

        var changed = SurfaceOf(typeof(GameRun).Assembly);
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
        var next = SurfaceOf(typeof(GameRun).Assembly);

        // Off Android the API level is 0 in every run; everything else the last run must really have moved.
        Assert.Equal(["Vibration.AndroidVersion = 0"], changed.Intersect(newProcess));
        Assert.Equal(newProcess, next);
        Assert.Equal(1f, GameRun.Current.Listener.volume);
        foreach (var runtime in runtimes)
        {
            runtime.Dispose();
        }
    }

    // An Arcade match under way, with the sound and vibration switches loaded, a finished ad and the throw retuned, its coins and bests saved,
    // then the shop and the mini-hoop game on runtimes of their own whose controllers are never destroyed.
    private static List<Runtime> PlayARunThatChangesEverything()
    {
        var rig = new GameSceneRig(mode: 1);
        rig.WaitForPlay();
        rig.Match.SaveMeByWatchAd();
        rig.Host.Step(10);
        Statics.UserSelectedSeasonSkin = 1;
        Statics.ScoreAfterQuitGameIntergrupt = 42;
        (Constant.xStrength, Constant.yStrength, Constant.zStrength, Constant.gravity) = (2.2f, 2.7f, 4.4f, -18f);
        SimpleAdStatics.lastTimeShowVideo = rig.Runtime.Time.time;
        PrefsUtil.SetCoin(120);
        PrefsUtil.SetDollar(3);
        PrefsUtil.SetBestTimer(40);
        PrefsUtil.SetBestArcade(12);
        PrefsUtil.SetTrail(false);
        PrefsUtil.IncreaseNumOfScoredMiniHoopTimes();
        PrefsUtil.SetNextTimePlayMiniHoop();
        PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
        SimpleSetting.SetVolume(0.3f);
        SimpleSetting.SetMusicVolume(0.2f);
        SimpleSetting.ReloadAllSettings();
        List<Runtime> runtimes = [rig.Runtime];
        foreach (var scene in new[] { "Shop", "MiniHoop" })
        {
            var runtime = new Runtime(3, rig.Log.Log);
            var services = new AppServices(rig.Store, PrefsUtil.Clock, rig.Log, new RecordingUrlOpener(), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
            SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
            runtime.Scenes.Activate(scene);
            new HeadlessHost(runtime).Step(2);
            runtimes.Add(runtime);
        }

        return runtimes;
    }

    private static List<string> SurfaceOfANewProcess()
    {
        var context = new AssemblyLoadContext("new process", isCollectible: true);
        try
        {
            return SurfaceOf(context.LoadFromAssemblyPath(typeof(GameRun).Assembly.Location));
        }
        finally
        {
            context.Unload();
        }
    }

    // Every public static value and parameterless read of the surface's types in a copy of the game's assembly, as
    // "Type.Member = value". The store itself is left out: what it holds shows through the reads.
    private static List<string> SurfaceOf(Assembly game)
    {
        var entries = new List<string>();
        foreach (var type in Surface.Select(t => game.GetType(t.FullName!)!))
        {
            const BindingFlags Declared = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
            var values = type.GetProperties(Declared).Where(p => p.GetIndexParameters().Length == 0 && p.Name != nameof(PrefsUtil.Store)).Select(p => (p.Name, p.GetValue(null)))
                .Concat(type.GetFields(Declared).Where(f => !f.IsLiteral).Select(f => (f.Name, f.GetValue(null))))
                .Concat(type.GetMethods(Declared).Where(m => IsRead(m)).Select(m => (m.Name + "()", m.Invoke(null, null))));
            entries.AddRange(values.Select(v => type.Name + "." + v.Item1 + " = " + Describe(v.Item2)));
        }

        entries.Sort(StringComparer.Ordinal);
        return entries;
    }

    private static bool IsRead(MethodInfo method) =>
        method.GetParameters().Length == 0 && method.ReturnType != typeof(void) && !method.IsSpecialName &&
        (method.Name.StartsWith("Get", StringComparison.Ordinal) || method.Name.StartsWith("Is", StringComparison.Ordinal));

    private static string Describe(object? value) => value switch
    {
        null => "none",
        bool b => b ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };
}
