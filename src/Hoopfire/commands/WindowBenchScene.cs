using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Commands;

/// <summary>The scene a window bench draws: a runtime with the bench's services (nothing of the player's), and the seeded player when asked.</summary>
internal sealed class WindowBenchScene : IDisposable
{
    /// <summary>Builds the runtime and activates the scene; the window is opened by the host afterwards.</summary>
    public WindowBenchScene(BenchOptions options)
    {
        Runtime = new Runtime(options.Seed, static _ => { });
        var services = BenchRunner.BenchServices(Runtime);
        GameRun.Begin(Runtime, services).GameMode = options.Mode;
        SceneCatalog.Register(Runtime, new SceneContext { Services = services, AdsMode = ScriptedAdOutcome.Complete });
        Runtime.Scenes.Activate(options.Scene);
        Player = options.Autoplay ? new Autoplayer(Runtime, options.Seed) { PlaysOn = true } : null;
    }

    public Runtime Runtime { get; }

    /// <summary>The seeded player, or null when the scene is left alone.</summary>
    public Autoplayer? Player { get; }

    /// <summary>
    /// Plays the scene in the window, uncapped, for the frames given, marking each before the seeded player's move;
    /// false, said in one line, when no window can be opened.
    /// </summary>
    public bool Play(BenchOptions options, long frames, Action<long> mark, TextWriter error)
    {
        try
        {
            new WindowHost(Runtime).Run(new HostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Frames = frames,
                Uncapped = true,
                RenderScale = options.RenderScale,
                BeforeFrame = frame =>
                {
                    mark(frame);
                    Player?.BeforeFrame(frame);
                },
            });
            return true;
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine("hoopfire: " + e.Message);
            return false;
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Runtime.Dispose();
}
