/*
 * Builds the match and the menu on an October and a December date and checks that the season's
 * decorations fit the screen. Decorations picks the meshes to check from under SeasonDecoration,
 * and Seen turns each one into a circle in screen pixels through the main camera. The whole circle
 * must lie within the screen, and its centre must lie outside the rectangle of every active
 * button.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Tests.Scenes.Looks;

namespace Hoopfire.Tests.Scenes;

public sealed class SeasonFramingTests
{
    public static TheoryData<string, int, int> Screens() => new()
    {
        { "Game", 10, 20 },
        { "Game", 12, 20 },
        { "Menu", 10, 20 },
        { "Menu", 12, 20 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryDecorationOfTheSeasonStandsWhollyInsideThePortraitViewAndClearOfTheButtons(string scene, int month, int day)
    {
        var rig = new SceneLookRig(scene, new DateTime(2026, month, day, 20, 0, 0, DateTimeKind.Local));
        rig.Host.StepSeconds(0.5f);
        var camera = Camera.Main(rig.Runtime)!;
        var (width, height) = (rig.Runtime.Screen.width, rig.Runtime.Screen.height);
        var buttons = rig.Runtime.FindObjectsOfType<Button>().Where(b => b.gameObject.activeInHierarchy).Select(b => UiLayout.ScreenRect(b.GetComponent<RectTransform>()!)).ToList();

        var parts = Decorations(rig.Runtime, withSky: scene == "Menu").ToList();
        // Assert.All passes on an empty list, so without this line a renamed part or a season that
        // failed to show would go unnoticed.
        Assert.NotEmpty(parts);
        Assert.All(parts, part =>
        {
            var (name, centre, radius) = Seen(camera, part);
            Assert.True(centre.X - radius >= 0 && centre.X + radius <= width && centre.Y - radius >= 0 && centre.Y + radius <= height, $"{name} leaves the view at {centre} (radius {radius})");
            Assert.DoesNotContain(buttons, b => b.Contains(centre.X, centre.Y));
        });
    }

    // What stands on the court beside the hoop and the pumpkins hung on the scoreboard; the menu, which looks over
    // the stands, shows the moon too (the match's view ends at the stands).
    private static IEnumerable<MeshRenderer> Decorations(Runtime runtime, bool withSky)
    {
        var root = runtime.Find("SeasonDecoration")!.transform;
        // Skins that are switched off stay in the tree as children, so they are filtered out here.
        foreach (var skin in root.Children.Where(s => s.gameObject.activeSelf))
        {
            // Bats fly laps through the view and out of it, as bats do: they are left out.
            foreach (var part in skin.gameObject.GetComponentsInChildren<MeshRenderer>().Where(p => p.gameObject.activeInHierarchy && !p.transform.parent!.gameObject.name.StartsWith("Bat", StringComparison.Ordinal)))
            {
                var name = part.gameObject.name;
                // Parts are chosen by name alone: a new decoration under another name is not
                // checked until it is added here.
                if ((withSky && name == "Moon") || name is "Body" or "Box" || name.StartsWith("Branches", StringComparison.Ordinal))
                {
                    yield return part;
                }
            }
        }
    }

    private static (string Name, Vector2 Centre, float Radius) Seen(Camera camera, MeshRenderer part)
    {
        var at = part.transform.position;
        // The mesh's radius is in its own units and is scaled by X only, which fits evenly scaled
        // parts: 0.5 at scale 2 gives 1.
        var radius = part.mesh!.boundingRadius * part.transform.lossyScale.X;
        var centre = camera.WorldToScreenPoint(at);
        // Stepping along the camera's own right keeps the depth of the centre, so the pixel
        // distance between the two points is the radius as seen. A step along the world's X would
        // come out too short under a turned camera.
        var edge = camera.WorldToScreenPoint(at + camera.transform.right * radius);
        return (part.transform.parent!.gameObject.name + "/" + part.gameObject.name, new Vector2(centre.X, centre.Y), Vector2.Distance(new Vector2(edge.X, edge.Y), new Vector2(centre.X, centre.Y)));
    }
}
