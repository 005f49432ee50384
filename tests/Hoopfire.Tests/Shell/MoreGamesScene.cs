using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// A menu with only the list of other games, on the headless host, with a memory store and log, a recording
/// opener and, unless a case brings its own client, scripted HTTP answers.
/// </summary>
internal sealed class MoreGamesScene : IDisposable
{
    private readonly IHttpClient client;

    public const string BaseUrl = "https://games.example/hoopfire";
    public const string ListUrl = BaseUrl + "/more_game.txt";

    public MoreGamesScene(Func<MainThreadQueue, IHttpClient>? http = null, MemoryPreferencesStore? store = null, string baseUrl = BaseUrl)
    {
        Runtime = new Runtime(1, RuntimeLog.Add);
        Host = new HeadlessHost(Runtime);
        Scripted = new ScriptedHttpClient(Runtime.MainThread);
        Store = store ?? new MemoryPreferencesStore();
        client = http?.Invoke(Runtime.MainThread) ?? Scripted;
        var services = new AppServices(Store, new FixedWallClock(new DateTime(2024, 5, 1)), Log, Opener, new RecordingVibrator(), client, "");
        Runtime.Scenes.Register("Menu", r =>
        {
            UiFactory.CreateEventSystem(r);
            var canvas = UiFactory.CreateCanvas(r, "Canvas", 0);
            List = MoreGamesPanelBuilder.Build(r, canvas.transform, services, baseUrl);
        });
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public ScriptedHttpClient Scripted { get; }

    public MemoryPreferencesStore Store { get; }

    /// <summary>The game's device log, where the list's failures go.</summary>
    public MemoryDeviceLog Log { get; } = new();

    /// <summary>The engine's own lines (scene switches).</summary>
    public List<string> RuntimeLog { get; } = [];

    public RecordingUrlOpener Opener { get; } = new();

    public SimpleMoreGame List { get; private set; } = null!;

    public bool ScreenShown => List.mainCanvas!.activeSelf;

    public bool LoadingShown => List.loadingPn!.activeInHierarchy;

    public bool NothingShown => List.nothingPn!.activeInHierarchy;

    public List<SimpleCell> Cells => [.. List.itemListContent!.transform.Children.Select(c => c.gameObject.GetComponent<SimpleCell>()!)];

    public static string File(params string[] lines) => string.Join("\n", lines);

    public static string Line(string title, string bundleId, string icon = "https://games.example/icon.png") =>
        title + "$" + icon + "$" + bundleId + "$id1$https://games.example/" + bundleId;

    /// <summary>Lets go of a real client's connections.</summary>
    public void Dispose() => (client as IDisposable)?.Dispose();

    /// <summary>Answers the list request with a file.</summary>
    public void AnswerList(string file) => Scripted.AnswerText(ListUrl, HttpResult<string>.Success(file));

    /// <summary>Starts the scene: its first frame runs every start step and sends the list request.</summary>
    public void Start()
    {
        Runtime.Scenes.Activate("Menu");
        Host.Step();
    }

    /// <summary>Starts the scene and runs the frame that hands the scripted answer over.</summary>
    public void StartAndLoad()
    {
        Start();
        Host.Step();
    }

    /// <summary>Waits, without running a frame, until work from another thread is queued for the main thread.</summary>
    public void WaitForPost()
    {
        for (var wait = 0; wait < 3000 && Runtime.MainThread.Count == 0; wait++)
        {
            Thread.Sleep(5);
        }

        Assert.True(Runtime.MainThread.Count > 0, "nothing was handed to the main thread");
    }

    /// <summary>Runs frames until the condition holds; requests and decoding finish on other threads, so each frame waits a moment.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        for (var frame = 0; frame < 3000; frame++)
        {
            if (done())
            {
                return;
            }

            Thread.Sleep(5);
            Host.Step();
        }

        Assert.Fail("gave up waiting for " + what);
    }
}
