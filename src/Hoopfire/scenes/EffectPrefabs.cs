using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Scenes;

/// <summary>
/// The match court's effect templates: the dunk bursts and flip-ups the pool hands out, and the burst and shell
/// pieces of a ball that dies. Meshes and textures are made once per template; every copy gets its own fading
/// materials, so copies on screen together fade on their own.
/// </summary>
public static partial class EffectPrefabs
{
    /// <summary>Where the dunk bursts go off: the rim's centre, just above its plane.</summary>
    public static readonly Vector3 DunkPoint = new(0, Constant.DunkEffectHeight, 0);

    /// <summary>Seconds a dunk burst stays shown after the pool hands it out.</summary>
    public const float DunkSeconds = 1f;

    /// <summary>The match scene's pools: every tag the match asks for, with enough copies for a long dunk streak.</summary>
    public static List<PoolManager.Pool> GamePools() =>
    [
        new(PoolKeys.DunkEffect, DunkEffect(), 3),
        new(PoolKeys.HalloweenDunkEffect, HalloweenDunkEffect(), 3),
        new(PoolKeys.FlipUpCoin, FlipUpCoin(), 12),
        new(PoolKeys.FlipUpCandy, FlipUpCandy(), 10),
        new(PoolKeys.FlipUpCandyChristmas, FlipUpCandyChristmas(), 12),
    ];

    /// <summary>The dunk burst: white-hot sparks and embers thrown off the rim, a shock ring, a glow and a flash.</summary>
    public static Prefab DunkEffect()
    {
        var ring = MeshFactory.Torus(CourtLayout.RimRadius, 0.12f, 40, 8);
        var burst = MeshFactory.Quad(4.2f, 4.2f);
        var rays = EffectTextures.Starburst(12, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.5f, 0.05f));
        var glow = TextureFactory.RadialGradient(64, new Color(1f, 0.55f, 0.12f), 0.9f);
        return new Prefab("DunkEffect", r =>
        {
            var root = r.CreateObject("DunkEffect");
            Sparks(r, root.transform, new Color(1f, 0.8f, 0.3f), new Color(1f, 0.25f, 0f, 0f));
            Puff(r, root.transform, "Embers", start: new Color(1f, 0.45f, 0.08f, 0.8f), end: new Color(0.7f, 0.08f, 0f, 0f), count: 24, startSize: 0.55f, endSize: 1.3f);
            Wave(r, root.transform, "ShockRing", ring, new Color(1f, 0.55f, 0.08f), texture: null, fromScale: 1f, toScale: 3f, seconds: 0.5f).GetComponent<EffectRingWave>()!.axes = new Vector3(1f, 0, 1f);
            // The glow and the starburst open round the net and stay under the scoreboard over the rim.
            Wave(r, root.transform, "Glow", burst, new Color(1f, 0.6f, 0.2f, 0.85f), texture: glow, fromScale: 0.5f, toScale: 1.3f, seconds: 0.35f).transform.localPosition = new Vector3(0, -0.6f, 0);
            var starburst = Wave(r, root.transform, "Starburst", burst, Color.white, texture: rays, fromScale: 0.4f, toScale: 1.5f, seconds: 0.4f);
            starburst.transform.localPosition = new Vector3(0, -0.6f, 0);
            Spin(starburst, Vector3.UnitZ, 120f);
            Flash(root, new Color(1f, 0.7f, 0.3f));
            root.AddComponent<DisablePoolObject>().disableAfter = DunkSeconds;
            return root;
        })
        { Position = DunkPoint };
    }

    /// <summary>The Halloween dunk burst: green sparks, purple ghost smoke, a skull rising off the rim and bats scattering.</summary>
    public static Prefab HalloweenDunkEffect()
    {
        var ring = MeshFactory.Torus(CourtLayout.RimRadius, 0.12f, 40, 8);
        var burst = MeshFactory.Quad(4.2f, 4.2f);
        var rays = EffectTextures.Starburst(9, new Color(0.8f, 1f, 0.6f), new Color(0.5f, 0.15f, 0.85f));
        var glow = TextureFactory.RadialGradient(64, new Color(0.55f, 0.2f, 0.9f), 0.9f);
        var bats = EffectShapes.BatLooks();
        var skull = EffectShapes.SkullLooks(new Color(0.45f, 1f, 0.3f));
        return new Prefab("HalloweenDunkEffect", r =>
        {
            var root = r.CreateObject("HalloweenDunkEffect");
            Sparks(r, root.transform, new Color(0.55f, 1f, 0.3f), new Color(0.2f, 0.8f, 0.05f, 0f));
            Puff(r, root.transform, "GhostSmoke", start: new Color(0.55f, 0.2f, 0.9f, 0.7f), end: new Color(0.2f, 0.05f, 0.35f, 0f), count: 30, startSize: 0.9f, endSize: 2.4f);
            Wave(r, root.transform, "ShockRing", ring, new Color(0.35f, 0.95f, 0.2f), texture: null, fromScale: 1f, toScale: 3f, seconds: 0.5f).GetComponent<EffectRingWave>()!.axes = new Vector3(1f, 0, 1f);
            Wave(r, root.transform, "Glow", burst, new Color(0.6f, 0.25f, 0.95f, 0.85f), texture: glow, fromScale: 0.6f, toScale: 1.9f, seconds: 0.4f);
            Spin(Wave(r, root.transform, "Starburst", burst, Color.white, texture: rays, fromScale: 0.5f, toScale: 2.2f, seconds: 0.45f), Vector3.UnitZ, -90f);
            RisingSkull(r, root.transform, skull);
            ScatteringBats(r, root.transform, bats);
            Flash(root, new Color(0.6f, 0.4f, 1f));
            root.AddComponent<DisablePoolObject>().disableAfter = DunkSeconds;
            return root;
        })
        { Position = DunkPoint };
    }

    private static void Sparks(Runtime r, Transform parent, Color start, Color end)
    {
        var sparks = r.CreateObject("Sparks", parent).AddComponent<ParticleEmitter>();
        sparks.burstOnEnable = 80;
        sparks.lifetime = 0.7f;
        sparks.startSpeed = 7.5f;
        sparks.startSize = 0.45f;
        sparks.endSize = 0.04f;
        sparks.spread = 0.75f;
        sparks.emitRadius = CourtLayout.RimRadius * 0.8f;
        sparks.acceleration = new Vector3(0, -18f, 0);
        sparks.startColor = start;
        sparks.endColor = end;
        sparks.maxParticles = 80;
    }

    private static void Puff(Runtime r, Transform parent, string name, Color start, Color end, int count, float startSize, float endSize)
    {
        var puff = r.CreateObject(name, parent).AddComponent<ParticleEmitter>();
        puff.burstOnEnable = count;
        puff.lifetime = 0.8f;
        puff.startSpeed = 2.6f;
        puff.startSize = startSize;
        puff.endSize = endSize;
        puff.spread = 1f;
        puff.emitRadius = CourtLayout.RimRadius;
        puff.acceleration = new Vector3(0, 2f, 0);
        puff.startColor = start;
        puff.endColor = end;
        puff.maxParticles = count;
    }

    private static GameObject Wave(Runtime r, Transform parent, string name, Mesh mesh, Color color, Texture2D? texture, float fromScale, float toScale, float seconds)
    {
        var material = new Material(name) { color = color, emission = color * 0.6f, mainTexture = texture, unlit = true, transparent = true, doubleSided = true };
        // Flat pictures stand a little in front of the rim so they draw over the backboard.
        var at = texture is null ? Vector3.Zero : new Vector3(0, 0, -0.3f);
        var wave = SceneKit.Prop(r, name, parent, mesh, material, at).gameObject.AddComponent<EffectRingWave>();
        wave.material = material;
        wave.startScale = fromScale;
        wave.endScale = toScale;
        wave.duration = seconds;
        return wave.gameObject;
    }

    private static void Flash(GameObject root, Color color)
    {
        var light = root.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = 26f;
        var flash = root.AddComponent<EffectFlash>();
        flash.flashLight = light;
        flash.peakIntensity = 3f;
        flash.duration = 0.3f;
    }

    private static void RisingSkull(Runtime r, Transform parent, (Material Bone, Material Sockets, Material Teeth) looks)
    {
        var group = r.CreateObject("RisingSkull", parent);
        // The skull rises about a unit off the rim and sinks back, under the scoreboard that stands over the rim.
        var skull = EffectShapes.Skull(r, "Skull", group.transform, looks, 0.9f);
        var rise = group.AddComponent<EffectDebris>();
        rise.pieces = [skull.transform];
        rise.launch = [new Vector3(0, 3.2f, -1.6f)];
        rise.gravity = 5f;
        rise.spinDegrees = 0;
        rise.lifetime = 0.95f;
        rise.shrinkFrom = 0.55f;
    }

    private static void ScatteringBats(Runtime r, Transform parent, (Material Wing, Material Body) looks)
    {
        var group = r.CreateObject("Bats", parent);
        Vector3[] launch = [new(-5.5f, 3.5f, -1f), new(5.5f, 4f, -1f), new(-3f, 6.5f, -1.5f), new(3.2f, 6f, -1.5f)];
        var pieces = new Transform[launch.Length];
        for (var i = 0; i < launch.Length; i++)
        {
            var bat = EffectShapes.Bat(r, "Bat" + i, group.transform, looks, 1.3f);
            bat.GetComponent<EffectFlap>()!.beatsPerSecond = 7f + i;
            pieces[i] = bat.transform;
        }

        var scatter = group.AddComponent<EffectDebris>();
        scatter.pieces = pieces;
        scatter.launch = launch;
        scatter.gravity = -3f;
        scatter.spinDegrees = 0;
        scatter.lifetime = 0.95f;
        scatter.shrinkFrom = 0.65f;
    }
}
