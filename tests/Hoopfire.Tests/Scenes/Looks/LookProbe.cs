using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Tests.Engine.Hosting;
using Raylib_cs;
using Color = Hoopfire.Engine.Rendering.Color;
using Image = Hoopfire.Engine.UI.Image;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// Run in a child process with a display: plays each moment of <see cref="MatchLooks"/> on the headless host, so the
/// frame is the same on every machine, draws it with the game's own drawers, saves it, and prints one line per text
/// of the scoreboard and the match screen with its contrast against what is behind it.
/// </summary>
internal static class LookProbe
{
    /// <summary>Starts the lines the probe prints: "contrast MOMENT WxH TEXT RATIO".</summary>
    public const string Prefix = "contrast ";

    /// <summary>Window sizes the moments are drawn at.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640)];

    /// <summary>Draws every moment at every size into <paramref name="folder"/>; returns the exit code.</summary>
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Hoopfire looks");
        try
        {
            using var fonts = FontLibrary.Load(Console.Error.WriteLine);
            foreach (var (width, height) in Sizes)
            {
                foreach (var (name, mode, reach) in MatchLooks.All)
                {
                    var rig = new GameSceneRig(mode, 5, (runtime, _) => (runtime.Screen.width, runtime.Screen.height) = (width, height));
                    reach(rig);
                    Measure(rig.Runtime, fonts, Path.Combine(folder, $"{name}-{width}x{height}.png"), $"{name} {width}x{height}");
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static void Measure(Runtime runtime, FontLibrary fonts, string path, string moment)
    {
        using var textures = new GpuTextures();
        using var world = new WorldDrawer(runtime, fonts, textures);
        using var targets = new ViewTargets();
        var ui = new UiDrawer(fonts, textures);
        var frame = Draw(runtime, world, ui, targets, path);
        var scratch = path + ".without.png";
        foreach (var (name, color, hide) in Texts(runtime))
        {
            var restore = hide();
            var without = Draw(runtime, world, ui, targets, scratch);
            restore();
            var ratio = TextContrast.Measure((x, y) => frame[x, y], (x, y) => without[x, y], frame.Width, frame.Height, color.ToBytes());
            Console.WriteLine(Prefix + moment + " " + name + " " + ratio.ToString("F2", CultureInfo.InvariantCulture));
        }

        File.Delete(scratch);
    }

    private static PngImage Draw(Runtime runtime, WorldDrawer world, UiDrawer ui, ViewTargets targets, string path)
    {
        targets.Resize(runtime.Screen.width, runtime.Screen.height);
        Raylib.BeginDrawing();
        targets.BeginScene();
        world.Draw(runtime);
        ui.Draw(runtime, ViewTargets.Supersample);
        targets.EndScene();
        Raylib.EndDrawing();
        targets.SaveScreenshot(path);
        return PngImage.Read(path);
    }

    // The shown texts of the scoreboard and of the match screen that no dialog's veil lies over, each with the
    // colour it shows and a way to take it out of the picture for a moment.
    private static IEnumerable<(string Name, Color Color, Func<Action> Hide)> Texts(Runtime runtime)
    {
        var order = new UiDrawOrder();
        order.Collect(runtime);
        var items = order.Items;
        var veil = items.FindLastIndex(c => c is Image image && IsVeil(runtime, image));
        if (veil < 0 && runtime.Find("Scoreboard") is { } board)
        {
            foreach (var label in board.GetComponentsInChildren<TextMesh>())
            {
                if (label.gameObject.activeInHierarchy && label.text.Length > 0)
                {
                    yield return (label.gameObject.name, label.color, () => Hide(label));
                }
            }
        }

        for (var i = Math.Max(veil, 0); i < items.Count; i++)
        {
            if (items[i] is Text { text.Length: > 0 } text && text.color.a > 0f && UiLayout.CanvasOf(text.gameObject)?.gameObject.name == "GameCanvas")
            {
                yield return (text.transform.parent!.gameObject.name + "/" + text.gameObject.name, text.color, () => Hide(text));
            }
        }
    }

    private static Action Hide(TextMesh label)
    {
        var color = label.color;
        label.color = color.WithAlpha(0f);
        return () => label.color = color;
    }

    private static Action Hide(Text text)
    {
        var color = text.color;
        text.color = color.WithAlpha(0f);
        return () => text.color = color;
    }

    private static bool IsVeil(Runtime runtime, Image image)
    {
        if (image.sprite is not null || image.color.a < 0.5f || image.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var area = UiLayout.ScreenRect(rect);
        return area.Width >= runtime.Screen.width * 0.99f && area.Height >= runtime.Screen.height * 0.99f;
    }
}
