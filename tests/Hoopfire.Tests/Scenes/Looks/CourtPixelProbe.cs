using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Scenes;
using Hoopfire.Tests.Engine.Hosting;
using Raylib_cs;
using Color = Hoopfire.Engine.Rendering.Color;
using Material = Hoopfire.Engine.Rendering.Material;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>
/// Run in a child process with a display: draws the match court with the game's own world drawer and prints what
/// its pixels show. "floor SEASON SCALE R G B TR TG TB CLIPPED": the mean colour of the floor's drawn pixels lit, the
/// mean of the same pixels drawn with the floor's texture alone, unlit, and the share of lit floor pixels at white.
/// "net SCALE MOVED SETTLED": across a basket, the share of the net's pixels that changed from the still net just
/// after the ball left it and four seconds later.
/// </summary>
internal static class CourtPixelProbe
{
    /// <summary>The days the floor is measured on: no season, Halloween, Christmas.</summary>
    public static readonly (string Season, DateTime Day)[] Seasons =
    [
        ("summer", new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local)),
        ("halloween", new DateTime(2026, 10, 20, 20, 0, 0, DateTimeKind.Local)),
        ("christmas", new DateTime(2026, 12, 20, 20, 0, 0, DateTimeKind.Local)),
    ];

    /// <summary>The render scales the window may draw at.</summary>
    public static readonly int[] Scales = [1, 2];

    /// <summary>Draws and measures into <paramref name="folder"/>; returns the exit code.</summary>
    public static int Run(string folder) => LookProbe.InWindow(folder, "Hoopfire court", fonts =>
    {
        foreach (var (season, day) in Seasons)
        {
            var rig = new GameSceneRig(0, 5, now: day);
            rig.WaitForPlay();
            rig.Host.StepSeconds(1f);
            Measure(rig, fonts, folder, (drawers, scale) => Floor(rig, drawers, folder, season, scale));
            if (season == "summer")
            {
                Measure(rig, fonts, folder, (_, _) => { }, net: true);
            }
        }
    });

    private static void Measure(GameSceneRig rig, FontLibrary fonts, string folder, Action<LookProbe.Drawers, int> each, bool net = false)
    {
        using var textures = new GpuTextures();
        using var world = new WorldDrawer(rig.Runtime, fonts, textures);
        using var targets = new ViewTargets();
        var drawers = new LookProbe.Drawers(world, new UiDrawer(fonts, textures), targets, fonts, 2);
        (rig.Runtime.Screen.width, rig.Runtime.Screen.height) = (540, 960);
        if (net)
        {
            Net(rig, drawers, folder);
            return;
        }

        foreach (var scale in Scales)
        {
            each(drawers with { Scale = scale }, scale);
        }
    }

    private static void Floor(GameSceneRig rig, LookProbe.Drawers drawers, string folder, string season, int scale)
    {
        var floor = rig.Match.courtPlaneRender;
        var lit = floor.material!;
        var frame = WorldOnly(rig, drawers, Path.Combine(folder, $"floor-{season}-{scale}.png"));
        floor.material = lit.Clone("Unlit");
        floor.material.unlit = true;
        var texture = WorldOnly(rig, drawers, Path.Combine(folder, $"floor-{season}-{scale}-texture.png"));
        floor.material = new Material("Marker") { unlit = true, color = new Color(1f, 0f, 1f) };
        var marker = WorldOnly(rig, drawers, Path.Combine(folder, $"floor-{season}-{scale}-marker.png"));
        floor.material = lit;

        var (sum, reference, clipped, count) = (Vector3.Zero, Vector3.Zero, 0, 0);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var t = texture[x, y];
                var m = marker[x, y];
                if (Math.Abs(t.R - m.R) + Math.Abs(t.G - m.G) + Math.Abs(t.B - m.B) < 90)
                {
                    continue;
                }

                var p = frame[x, y];
                sum += new Vector3(p.R, p.G, p.B);
                reference += new Vector3(t.R, t.G, t.B);
                clipped += Math.Max(p.R, Math.Max(p.G, p.B)) >= 254 ? 1 : 0;
                count++;
            }
        }

        var n = Math.Max(count, 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"floor {season} {scale} {sum.X / n:F1} {sum.Y / n:F1} {sum.Z / n:F1} {reference.X / n:F1} {reference.Y / n:F1} {reference.Z / n:F1} {clipped / (float)n:F4} {count}"));
    }

    // A basket from the middle of the rack: the net drawn alone before the throw, while the ball drops through it
    // and four seconds on, at both scales each time.
    private static void Net(GameSceneRig rig, LookProbe.Drawers drawers, string folder)
    {
        PngImage[] Shots(string moment) => [.. Scales.Select(scale => NetOnly(rig, drawers with { Scale = scale }, Path.Combine(folder, $"net-{scale}-{moment}.png")))];

        // A frame run once the court is drawn lays the net's cords toward the eye, as the window's first frame does.
        rig.Host.Step();
        var before = Shots("before");
        var score = rig.Match.score;
        var ball = rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height * 0.33f, 8);
        // Until the ball drops out through the net's narrow foot, which it pushes aside.
        for (var i = 0; i < 240 && ball.transform.position.Y > CourtLayout.RimCenter.Y - 2.3f; i++)
        {
            rig.Host.Step();
        }

        var through = rig.Match.score > score;
        var during = Shots("during");
        rig.Host.StepSeconds(4f);
        var settled = Shots("settled");
        for (var i = 0; i < Scales.Length; i++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"net {Scales[i]} {(through ? Changed(before[i], during[i]) : -1f):F4} {Changed(before[i], settled[i]):F4}"));
        }
    }

    // Of the pixels the net covers in either frame, the share whose colour differs clearly.
    private static float Changed(PngImage a, PngImage b)
    {
        var (net, changed) = (0, 0);
        var background = a[0, 0];
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (p == background && q == background)
                {
                    continue;
                }

                net++;
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }

        return changed / (float)Math.Max(net, 1);
    }

    private static PngImage WorldOnly(GameSceneRig rig, LookProbe.Drawers d, string path) => Hidden(rig, _ => false, () => LookProbe.Draw(rig.Runtime, d, path, withUi: false));

    // The net alone and unlit, so only where its cords lie shows, not how the court's flashing lights fall on them.
    private static PngImage NetOnly(GameSceneRig rig, LookProbe.Drawers d, string path)
    {
        var net = rig.Runtime.Find("Net")!.GetComponent<MeshRenderer>()!;
        var look = net.material!;
        net.material = new Material("PlainCord") { unlit = true, doubleSided = true };
        try
        {
            return Hidden(rig, c => c != net, () => LookProbe.Draw(rig.Runtime, d, path, withUi: false));
        }
        finally
        {
            net.material = look;
        }
    }

    // Draws with the drawn parts the filter names switched off (and the crowd held still), then switches them back.
    private static PngImage Hidden(GameSceneRig rig, Func<Component, bool> hide, Func<PngImage> draw)
    {
        var off = rig.Runtime.Scenes.ActiveScene!.Objects
            .SelectMany(o => o.Components)
            .Where(c => c.enabled && c is MeshRenderer or TextMesh or ParticleEmitter or TrailRenderer && hide(c))
            .ToList();
        var crowd = rig.Runtime.Find("Crowd")!.GetComponent<CrowdCheer>()!.fans!;
        var ripple = crowd.ripple;
        crowd.ripple = Vector4.Zero;
        off.ForEach(c => c.enabled = false);
        try
        {
            return draw();
        }
        finally
        {
            off.ForEach(c => c.enabled = true);
            crowd.ripple = ripple;
        }
    }
}
