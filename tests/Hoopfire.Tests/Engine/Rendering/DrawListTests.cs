/*
 * Builds one scene whose objects each give a different reason to be drawn or left out, then checks
 * the lists that a single DrawList.Collect fills for the main camera. The scene callback runs
 * inside Activate, so Collect has to come after it. The camera stays at the origin looking along
 * +z, which makes an object's z its depth.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void AFrameDrawsWhatTheCameraCanSeeSolidThingsNearestFirstAndSeeThroughOnesFarthestFirst()
    {
        var runtime = new Runtime(1, _ => { });
        _ = new HeadlessHost(runtime);
        runtime.Scenes.Register("s", r =>
        {
            var eye = r.CreateObject("Camera");
            eye.tag = "MainCamera";
            eye.AddComponent<Camera>();
            Mesh(r, "Court", new Vector3(0, 0, 11), transparent: false);
            Mesh(r, "Behind", new Vector3(0, 0, -10), transparent: false).castShadow = true;
            // At a depth of 10 the view reaches 3.25 to the right: this ball's centre is outside, its side inside.
            Mesh(r, "Edge", new Vector3(3.95f, 0, 10), transparent: false);
            // The spheres have a radius of 1, so this one's near side is at 3.5, past the limit of
            // 3.25, while Edge reaches in to 2.95.
            Mesh(r, "Outside", new Vector3(4.5f, 0, 10), transparent: false);
            Mesh(r, "Near", new Vector3(0, 0, 6), transparent: false);
            Mesh(r, "Off", new Vector3(0, 0, 5), transparent: false).enabled = false;
            Mesh(r, "Hidden", new Vector3(0, 0, 5), transparent: false).gameObject.SetActive(false);
            Mesh(r, "NearGlass", new Vector3(0, 0, 4), transparent: true);
            Mesh(r, "FarGlass", new Vector3(0, 1, 20), transparent: true);
            var sign = r.CreateObject("Sign");
            sign.transform.position = new Vector3(0, 2, 12);
            sign.AddComponent<TextMesh>().text = "12";
            // A text without characters, like the emitter below without live particles, has
            // nothing to draw and must stay off the lists.
            r.CreateObject("Blank").AddComponent<TextMesh>();
            r.CreateObject("Idle").AddComponent<ParticleEmitter>();
            r.CreateObject("Lamp").AddComponent<Light>();
        });
        runtime.Scenes.Activate("s");
        var list = new DrawList();

        list.Collect(runtime, Camera.Main(runtime)!);

        // Edge is 10 away in depth and about 10.75 in a straight line, so either measure puts it
        // between Near at 6 and Court at 11.
        Assert.Equal(["Near", "Edge", "Court"], list.Opaque.Select(m => m.Item.gameObject.name));
        Assert.Equal(["FarGlass", "Sign", "NearGlass"], list.Blended.Select(b => b.Item.gameObject.name));
        // A caster behind the camera is kept although it is not drawn, since its shadow can still
        // fall into view.
        Assert.Equal(["Behind"], list.Casters.Select(m => m.gameObject.name));
        Assert.Empty(list.Emitters);
        Assert.Single(list.Lights);
    }

    private static MeshRenderer Mesh(Runtime r, string name, Vector3 position, bool transparent)
    {
        var obj = r.CreateObject(name);
        obj.transform.position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFactory.Sphere(1f);
        renderer.material = new Material(name) { transparent = transparent };
        return renderer;
    }
}
