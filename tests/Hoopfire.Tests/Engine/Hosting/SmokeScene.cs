/*
 * Builds one fixed scene that exercises many drawing features: lights, a shadow, textures,
 * transparency, a trail, particles, world text and a canvas. Register files Build under Name, and
 * callers then activate that name: WindowProbe in the child process that draws the picture,
 * WindowHostTests in a headless runtime that computes where things should be. The two agree
 * because both run the same Build, so positions, colours and object names here are part of what
 * the tests check. Build sets up the camera and court itself and leaves the rest to helpers, with
 * Light and Solid creating the common kinds of object.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>A small court built for the window smoke tests; the test and the child process build the same one.</summary>
internal static class SmokeScene
{
    public const string Name = "Smoke";
    /// <summary>
    /// Left of centre on purpose of the mirror check: the test looks at the same height on the
    /// opposite side and must not find red there.
    /// </summary>
    public static readonly Vector3 RedBall = new(-1.1f, 0.7f, 0.6f);
    /// <summary>
    /// The height is half the box's 0.9 edge, so it stands on the floor at y = 0.
    /// </summary>
    public static readonly Vector3 GreenBox = new(1.2f, 0.45f, 1.2f);
    public static readonly Vector3 Marker = new(-1.9f, 3.1f, 1f);
    /// <summary>
    /// The tests compare pixel (4, 4) with this colour, so nothing may be drawn over the view's top
    /// left corner.
    /// </summary>
    public static readonly Color Background = new(0.08f, 0.1f, 0.18f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Runtime r)
    {
        var cameraObject = r.CreateObject("Main Camera");
        cameraObject.tag = "MainCamera";
        cameraObject.transform.position = new Vector3(0, 3.2f, -6.5f);
        // The angle is in radians, hence the conversion; a positive pitch turns +Z towards -Y, so
        // the camera looks down at the court by 20 degrees.
        cameraObject.transform.rotation = Quaternion.CreateFromYawPitchRoll(0, 20f * MathF.PI / 180f, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.fieldOfView = 55f;

        Light(r, "Lamp", new Vector3(-2.5f, 4f, -2f), LightType.Point, new Color(1f, 0.95f, 0.85f), intensity: 1.1f, range: 16f);
        var spot = Light(r, "Spot", new Vector3(1.5f, 6f, 1f), LightType.Spot, new Color(1f, 0.8f, 0.6f), intensity: 1.6f, range: 14f);
        // A quarter turn of pitch takes +Z to -Y, which points the spot straight down from its
        // height of 6.
        spot.transform.rotation = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2f, 0);
        spot.spotAngle = 50f;

        Solid(r, "Floor", MeshFactory.Plane(12f, 12f), Vector3.Zero, new Material("Wood")
        {
            color = new Color(0.9f, 0.65f, 0.4f),
            mainTexture = TextureFactory.Checker(64, 8, Color.white, new Color(0.8f, 0.8f, 0.8f)),
            textureScale = 3f,
        });

        Solid(r, "Red ball", MeshFactory.Sphere(0.7f, 40), RedBall, new Material("Ball") { color = new Color(0.95f, 0.25f, 0.15f) })
            .GetComponent<MeshRenderer>()!.castShadow = true;
        Solid(r, "Green box", MeshFactory.Box(new Vector3(0.9f, 0.9f, 0.9f)), GreenBox, new Material("Crate") { color = new Color(0.2f, 0.85f, 0.3f) })
            .transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0, 0);
        // Unlit keeps the lamps from shading it: the placement test finds the marker by pixels
        // with all three channels above 200, and averages them to get its centre.
        Solid(r, "Marker", MeshFactory.Box(new Vector3(0.06f, 0.06f, 0.06f)), Marker, new Material("Marker") { unlit = true });
        Hoop(r);
        Label(r);
        Sparks(r);
        Comet(r);
        Interface(r);
    }

    private static void Comet(Runtime r)
    {
        var comet = Solid(r, "Comet", MeshFactory.Sphere(0.12f), new Vector3(2f, 2f, 1f), new Material("Comet")
        {
            color = Color.white,
            emission = new Color(0.4f, 0.7f, 1f),
        });
        // The comet starts 0.4 to the right of this centre and 0.2 below it; the trail needs a
        // moving object to have any length.
        comet.AddComponent<Orbit>().centre = new Vector3(1.6f, 2.2f, 1f);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.color = new Color(0.5f, 0.8f, 1f, 0.9f);
        trail.startWidth = 0.22f;
        trail.time = 0.5f;
    }

    private static void Hoop(Runtime r)
    {
        Solid(r, "Rim", MeshFactory.Torus(0.5f, 0.04f), new Vector3(0, 2.4f, 3f), new Material("Rim")
        {
            color = new Color(1f, 0.45f, 0.1f),
            emission = new Color(0.25f, 0.08f, 0f),
        });
        // The net's first radius equals the rim's 0.5, and its centre plus half its height is 2.08
        // + 0.3 = 2.38, just under the rim at 2.4. An open cone shows its inner wall too, hence
        // double sided.
        Solid(r, "Net", MeshFactory.OpenCone(0.5f, 0.32f, 0.6f, 16), new Vector3(0, 2.08f, 3f), new Material("Net")
        {
            color = new Color(1f, 1f, 1f, 0.7f),
            transparent = true,
            doubleSided = true,
        });
        Solid(r, "Board", MeshFactory.Box(new Vector3(2.2f, 1.4f, 0.08f)), new Vector3(0, 3f, 3.6f), new Material("Board")
        {
            color = new Color(0.95f, 0.95f, 1f),
        });
    }

    private static void Label(Runtime r)
    {
        var sign = r.CreateObject("Sign");
        // The board's near face is at 3.6 - 0.04 = 3.56 and its top edge at 3 + 0.7 = 3.7, so the
        // sign stands above the board and a hair in front of it.
        sign.transform.position = new Vector3(0, 4.3f, 3.55f);
        var text = sign.AddComponent<TextMesh>();
        text.text = "HOOPFIRE";
        text.characterSize = 0.5f;
        text.color = new Color(1f, 0.85f, 0.2f);
    }

    private static void Sparks(Runtime r)
    {
        var sparks = r.CreateObject("Sparks");
        // The same point as the rim's centre; the emit radius of 0.4 stays inside the rim's 0.5.
        sparks.transform.position = new Vector3(0, 2.4f, 3f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.rateOverTime = 60f;
        // The burst gives particles at once; later the rate sustains about 60 × 0.8 = 48 live
        // ones, each fading out as the end colour's alpha is 0.
        emitter.burstOnEnable = 30;
        emitter.startColor = new Color(1f, 0.6f, 0.1f);
        emitter.endColor = new Color(1f, 0.1f, 0f, 0f);
        emitter.startSize = 0.25f;
        emitter.lifetime = 0.8f;
        emitter.spread = 0.6f;
        emitter.emitRadius = 0.4f;
    }

    /// <summary>
    /// The canvas object comes first because the others take its transform as parent. Offsets run
    /// inwards from the anchored edge, so an anchor of 1 goes with a negative offset.
    /// </summary>
    private static void Interface(Runtime r)
    {
        var canvasObject = r.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        // Found by name in the tests, as is "Play"; a renamed object makes that lookup fail.
        var score = r.CreateObject("Score", canvasObject.transform);
        score.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(900, 160));
        var label = score.AddComponent<Text>();
        label.text = "Score 12";
        label.fontSize = 110f;
        // The test wants both near-white and near-black pixels on the score's middle row, and the
        // outline supplies the dark ones.
        label.outline = true;
        var button = r.CreateObject("Play", canvasObject.transform);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(600, 170));
        // The test repeats this colour and expects it at the button's exact centre, so change both
        // together and keep the caption's letters off that pixel.
        button.AddComponent<Image>().color = new Color(0.15f, 0.55f, 1f);
        button.GetComponent<Image>()!.cornerRadius = 60f;
        var caption = r.CreateObject("Caption", button.transform);
        caption.AddComponent<RectTransform>().Stretch();
        caption.AddComponent<Text>().text = "PLAY";
        caption.GetComponent<Text>()!.fontSize = 80f;

        var badge = r.CreateObject("Badge", canvasObject.transform);
        badge.AddComponent<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(130, 330), new Vector2(180, 120));
        var picture = badge.AddComponent<Image>();
        picture.sprite = new Sprite("Checker", TextureFactory.Checker(32, 4, new Color(1f, 0.8f, 0.1f), new Color(0.6f, 0.1f, 0.6f)));
        picture.preserveAspect = true;

        var power = r.CreateObject("Power", canvasObject.transform);
        power.AddComponent<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-250, 330), new Vector2(360, 50));
        var bar = power.AddComponent<Image>();
        bar.color = new Color(1f, 0.3f, 0.2f);
        // Half the bar's height of 50, which makes its ends full half circles.
        bar.cornerRadius = 25f;
        bar.fillAmount = 0.6f;

        var slider = r.CreateObject("Volume", canvasObject.transform);
        slider.AddComponent<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-250, 420), new Vector2(360, 60));
        slider.AddComponent<Slider>().value = 0.3f;
    }

    /// <summary>
    /// Returns the component so that a caller can set what applies to one type alone, such as the
    /// spot's angle.
    /// </summary>
    private static Light Light(Runtime r, string name, Vector3 position, LightType type, Color color, float intensity, float range)
    {
        var obj = r.CreateObject(name);
        obj.transform.position = position;
        var light = obj.AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        return light;
    }

    /// <summary>
    /// Returns the object rather than its renderer, so callers can go on to rotate it, add
    /// components or fetch the renderer for its shadow flag.
    /// </summary>
    private static GameObject Solid(Runtime r, string name, Mesh mesh, Vector3 position, Material material)
    {
        var obj = r.CreateObject(name);
        obj.transform.position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return obj;
    }
}
