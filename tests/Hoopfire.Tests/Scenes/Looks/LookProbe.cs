using System.Drawing;
using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;
using Hoopfire.Tests.Engine.Hosting;
using Raylib_cs;
using Color = Hoopfire.Engine.Rendering.Color;
using Image = Hoopfire.Engine.UI.Image;
using Rectangle = System.Drawing.Rectangle;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// Run in a child process with a display: plays the moments of <see cref="MatchLooks"/> on the headless host, so
/// each frame is the same on every machine, and at each moment draws the frame at every size with the game's own
/// drawers, once as it is and once without its texts. It saves the first and prints one line per text of the
/// scoreboard and the match screen with its contrast against what is behind it.
/// </summary>
internal static class LookProbe
{
    /// <summary>Starts the lines the probe prints: "contrast MOMENT WxHxSCALE TEXT RATIO".</summary>
    public const string Prefix = "contrast ";

    /// <summary>
    /// Window sizes and render scales the moments are drawn at: the default window at twice its size, and the small
    /// one, whose thin letters are the hardest to read, at both scales the window may choose.
    /// </summary>
    public static readonly (int Width, int Height, int Scale)[] Sizes = [(540, 960, 2), (360, 640, 2), (360, 640, 1)];

    /// <summary>Draws every moment at every size into <paramref name="folder"/>; returns the exit code.</summary>
    public static int Run(string folder) => InWindow(folder, "Hoopfire looks", fonts =>
    {
        foreach (var (mode, day, moments) in MatchLooks.Matches)
        {
            var rig = new GameSceneRig(mode, 5, now: day);
            using var textures = new GpuTextures();
            using var world = new WorldDrawer(rig.Runtime, fonts, textures);
            using var targets = new ViewTargets();
            var drawers = new Drawers(world, new UiDrawer(fonts, textures), targets, fonts, 2);
            foreach (var (name, reach) in moments)
            {
                reach(rig);
                foreach (var (width, height, scale) in Sizes)
                {
                    (rig.Runtime.Screen.width, rig.Runtime.Screen.height) = (width, height);
                    var size = $"{width}x{height}x{scale}";
                    Measure(rig.Runtime, drawers with { Scale = scale }, Path.Combine(folder, $"{name}-{size}.png"), $"{name} {size}");
                }
            }
        }
    });

    /// <summary>Opens a probe's window and the game's fonts, runs <paramref name="draw"/> and closes it again; returns the exit code.</summary>
    internal static int InWindow(string folder, string title, Action<FontLibrary> draw)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, title);
        try
        {
            using var fonts = FontLibrary.Load(Console.Error.WriteLine);
            draw(fonts);
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static void Measure(Runtime runtime, Drawers drawers, string path, string moment)
    {
        var texts = Texts(runtime, drawers.Fonts).ToList();
        var frame = Draw(runtime, drawers, path);
        var restores = texts.Select(t => t.Hide()).ToList();
        var scratch = path + ".without.png";
        var without = Draw(runtime, drawers, scratch);
        restores.ForEach(restore => restore());
        File.Delete(scratch);
        foreach (var (name, color, area, _) in texts)
        {
            var ratio = TextContrast.Measure((x, y) => frame[x, y], (x, y) => without[x, y], Clip(area, frame.Width, frame.Height), color.ToBytes());
            Console.WriteLine(Prefix + moment + " " + name + " " + ratio.ToString("F2", CultureInfo.InvariantCulture));
        }
    }

    // As the window draws a frame: at 2× the interface goes into the scene and is halved with it, at 1× it goes
    // onto the view after the edge smoothing.
    internal static PngImage Draw(Runtime runtime, Drawers d, string path, bool withUi = true)
    {
        d.Targets.Resize(runtime.Screen.width, runtime.Screen.height, d.Scale);
        Raylib.BeginDrawing();
        d.Targets.BeginScene();
        d.World.Draw(runtime);
        if (d.Scale == 2 && withUi)
        {
            d.Ui.Draw(runtime, 2f);
        }

        d.Targets.EndScene();
        if (d.Scale == 1 && withUi)
        {
            d.Ui.Draw(runtime, 1f);
        }

        d.Targets.EndView();
        Raylib.EndDrawing();
        d.Targets.SaveScreenshot(path);
        return PngImage.Read(path);
    }

    // The shown texts of the scoreboard and of the match screen that no dialog's veil lies over, each with the
    // colour it shows, the part of the view it is drawn in and a way to take it out of the picture for a moment.
    private static IEnumerable<(string Name, Color Color, RectangleF Area, Func<Action> Hide)> Texts(Runtime runtime, FontLibrary fonts)
    {
        var order = new UiDrawOrder();
        order.Collect(runtime);
        var items = order.Items;
        var veil = items.FindLastIndex(c => c is Image image && IsVeil(runtime, image));
        if (veil < 0 && runtime.Find("Scoreboard") is { } board && Camera.Main(runtime) is { } camera)
        {
            foreach (var label in board.GetComponentsInChildren<TextMesh>())
            {
                if (label.gameObject.activeInHierarchy && label.text.Length > 0)
                {
                    yield return (label.gameObject.name, label.color, Area(label, camera, fonts), () => Hide(label));
                }
            }
        }

        for (var i = Math.Max(veil, 0); i < items.Count; i++)
        {
            if (items[i] is Text { text.Length: > 0 } text && text.color.a > 0f && UiLayout.CanvasOf(text.gameObject)?.gameObject.name == "GameCanvas")
            {
                var area = UiLayout.ScreenRect(text.GetComponent<RectTransform>()!);
                area.Inflate(text.fontSize * 0.12f * UiLayout.ScaleFactor(text.gameObject) + 2f, 2f);
                yield return (text.transform.parent!.gameObject.name + "/" + text.gameObject.name, text.color, area, () => Hide(text));
            }
        }
    }

    // The view rectangle round a 3D label's quad, sized as the world drawer sizes it.
    private static RectangleF Area(TextMesh label, Camera camera, FontLibrary fonts)
    {
        var font = fonts.Largest;
        var lineWidths = Raylib.MeasureTextEx(font, label.text, font.BaseSize, fonts.Spacing(font.BaseSize)).X / font.BaseSize;

        var size = label.maxWidth > 0f && lineWidths * label.characterSize > label.maxWidth ? label.maxWidth / lineWidths : label.characterSize;
        var half = new Vector2(lineWidths * size, size) / 2f;
        var corners = new[] { new Vector3(-half.X, -half.Y, 0), new Vector3(half.X, -half.Y, 0), new Vector3(-half.X, half.Y, 0), new Vector3(half.X, half.Y, 0) }
            .Select(c => camera.WorldToScreenPoint(Vector3.Transform(c, label.transform.LocalToWorld)))
            .ToList();
        var (left, right) = (corners.Min(c => c.X), corners.Max(c => c.X));
        var (top, bottom) = (corners.Min(c => c.Y), corners.Max(c => c.Y));
        return RectangleF.FromLTRB(left - 2f, top - 2f, right + 2f, bottom + 2f);
    }

    private static Rectangle Clip(RectangleF area, int width, int height) =>
        Rectangle.FromLTRB(Math.Max(0, (int)area.Left), Math.Max(0, (int)area.Top), Math.Min(width, (int)MathF.Ceiling(area.Right)), Math.Min(height, (int)MathF.Ceiling(area.Bottom)));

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

    internal sealed record Drawers(WorldDrawer World, UiDrawer Ui, ViewTargets Targets, FontLibrary Fonts, int Scale);
}
