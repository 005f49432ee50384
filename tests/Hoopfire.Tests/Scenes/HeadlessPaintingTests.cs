/*
 * Gathers the textures that the scene's mesh renderers and images use before play, lets the
 * autoplayer run the match for eight seconds, and checks that those unpainted at the start still
 * are.
 */
using Hoopfire.Autoplay;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Scenes;

public sealed class HeadlessPaintingTests
{
    /// <summary>Nothing draws on the headless host, so a match played there paints none of the court's pictures.</summary>
    [Fact]
    public void AMatchPlayedHeadlessPaintsNoTexture()
    {
        var rig = new GameSceneRig(0);
        // ToList fixes the selection now; a lazy query would test IsPainted again at the end, drop
        // the painted ones and leave nothing to fail on.
        var waiting = Textures(rig).Where(t => !t.IsPainted).ToList();
        // Proves the list holds a real court picture, since an empty one would pass the last
        // check.
        Assert.Contains(waiting, t => t.Name == "CourtFloor");

        rig.Host.BeforeFrame = new Autoplayer(rig.Runtime, 2).BeforeFrame;
        rig.Host.StepSeconds(8f);

        Assert.Empty(waiting.Where(t => t.IsPainted).Select(t => t.Name));
    }

    private static HashSet<Texture2D> Textures(GameSceneRig rig)
    {
        var found = new HashSet<Texture2D>();
        foreach (var renderer in rig.Runtime.FindObjectsOfType<MeshRenderer>())
        {
            if (renderer.material?.mainTexture is { } texture)
            {
                found.Add(texture);
            }
        }

        foreach (var image in rig.Runtime.FindObjectsOfType<Image>())
        {
            if (image.sprite is { } sprite)
            {
                found.Add(sprite.texture);
            }
        }

        return found;
    }
}
