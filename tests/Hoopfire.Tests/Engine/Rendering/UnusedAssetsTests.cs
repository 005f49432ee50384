/*
 * Checks which meshes and textures UnusedAssets.Collect reports as in use, first in a full scene
 * and then after leaving it. The assets are made before the scene callback, so the test still
 * holds them for comparison once their scene is gone. Despite the class name, the sets hold what
 * is used.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class UnusedAssetsTests
{
    [Fact]
    public void WhatShownHiddenAndPersistentObjectsUseIsKeptAndALeftSceneIsNot()
    {
        var runtime = new Runtime(1, _ => { });
        var court = MeshFactory.Box(System.Numerics.Vector3.One);
        var hiddenBall = MeshFactory.Sphere(1f);
        var floorTexture = TextureFactory.Checker(8, 2, Color.white, Color.black);
        var icon = TextureFactory.Checker(8, 2, Color.black, Color.white);
        var adTexture = TextureFactory.Noise(8, 2, Color.black, Color.white, 1);
        runtime.Scenes.Register("Game", r =>
        {
            Renderer(r, "Court", court, floorTexture);
            // Hidden at once, since an inactive object can be shown again and needs its mesh kept.
            // It has no texture, and that must not add a null to the set.
            Renderer(r, "Ball", hiddenBall, null).SetActive(false);
            r.CreateObject("Icon").AddComponent<Image>().sprite = new Sprite("Icon", icon);
            var ad = Renderer(r, "Ad", MeshFactory.Quad(1, 1), adTexture);
            // Makes the ad outlive the change of scene, so its texture stays in use in the empty
            // menu.
            r.DontDestroyOnLoad(ad);
        });
        runtime.Scenes.Register("Menu", _ => { });
        var used = new UnusedAssets();

        runtime.Scenes.Activate("Game");
        used.Collect(runtime);
        Assert.Contains(court, used.Meshes);
        Assert.Contains(hiddenBall, used.Meshes);
        Assert.True(used.Textures.SetEquals([floorTexture, icon, adTexture]));

        runtime.Scenes.Activate("Menu");
        // The same collector runs again, so it has to drop its earlier findings.
        used.Collect(runtime);
        Assert.DoesNotContain(court, used.Meshes);
        Assert.True(used.Textures.SetEquals([adTexture]));
    }

    private static GameObject Renderer(Runtime r, string name, Mesh mesh, Texture2D? texture)
    {
        var obj = r.CreateObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name) { mainTexture = texture };
        return obj;
    }
}
