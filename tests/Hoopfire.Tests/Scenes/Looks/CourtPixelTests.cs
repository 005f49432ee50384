/*
 * Runs the "court" probe in a child process with a display and judges the lines it prints, so no
 * drawing happens in the test itself. Probe keeps the "floor" and "net" lines, already split at
 * spaces, and the test reads their fields by position. Floors are checked per season and scale,
 * nets per scale.
 */
using System.Globalization;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Scenes.Looks;

/// <summary>Draws the match court in a real window and checks the floor's and the net's pixels.</summary>
[Collection(ProcessAlone.Name)]
public sealed class CourtPixelTests
{
    [WindowFact]
    public void TheLitFloorShowsNearItsOwnColoursAtEverySeasonAndScaleAndTheNetSwingsThroughABasketThenSettles()
    {
        var lines = Probe();
        var floors = lines.Where(l => l[0] == "floor").ToList();
        var nets = lines.Where(l => l[0] == "net").ToList();

        // Assert.All passes on an empty list, so this count is what catches a probe that printed
        // too few lines.
        Assert.Equal(CourtPixelProbe.Seasons.Length * CourtPixelProbe.Scales.Length, floors.Count);
        Assert.All(floors, f =>
        {
            // Fields 3 to 5 hold the colour seen, 6 to 8 the texture's own, 9 the clipped share
            // and 10 the pixel count.
            var lit = new[] { Number(f[3]), Number(f[4]), Number(f[5]) };
            var texture = new[] { Number(f[6]), Number(f[7]), Number(f[8]) };
            var distance = Math.Sqrt(lit.Zip(texture).Sum(c => (c.First - c.Second) * (c.First - c.Second)));
            var size = Math.Sqrt(texture.Sum(c => c * c));
            var where = $"{f[1]} at scale {f[2]}: lit {string.Join(",", lit)} against its texture's {string.Join(",", texture)}";
            Assert.True(Number(f[10]) > 50_000, $"{where}: too little floor was seen ({f[10]} pixels)");
            // The limit grows with the texture's brightness: for a texture of 100,100,100 the size
            // is about 173, so the lit colour may lie up to about 43 away.
            Assert.True(distance < 0.25 * size, $"{where} lies {distance:F0} away");
            Assert.True(lit.Max() < 240, $"{where} is washed out toward white");
            Assert.True(Number(f[9]) < 0.05, $"{where}: {Number(f[9]):P1} of its pixels are clipped white");
        });

        Assert.Equal(CourtPixelProbe.Scales.Length, nets.Count);
        Assert.All(nets, n =>
        {
            // A negative share is the probe's sign that the ball missed, so it is told apart from
            // a net that hardly moved.
            Assert.True(Number(n[2]) >= 0, "the throw did not go in at scale " + n[1]);
            Assert.True(Number(n[2]) > 0.2, $"at scale {n[1]} only {Number(n[2]):P1} of the net's pixels moved as the ball went through");
            Assert.True(Number(n[3]) < 0.01, $"at scale {n[1]} {Number(n[3]):P1} of the net's pixels were still off their rest four seconds on");
        });
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static List<string[]> Probe() =>
        [.. ProbeProcess.Run("court").Select(l => l.Split(' ')).Where(p => p[0] is "floor" or "net")];
}
