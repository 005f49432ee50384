using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

public static partial class SeasonDecorBuilder
{
    private static GameObject BuildChristmas(Runtime r, Transform hoop, Transform board, SeasonChristmasLooks looks)
    {
        var skin = r.CreateObject("ChristmasSkin");
        var onHoop = OnHoop(r, "ChristmasHoopDecor", skin.transform, hoop);

        // The backboard's top edge lies 3.4 above the rim and its face 1.66 behind it. The scoreboard stands in
        // front of the board's upper half, so the garland swags across the board between the rim and the
        // scoreboard, and the snow lies along the board's top behind it.
        Garland(r, "BoardGarland", onHoop, looks, from: new Vector3(-3.4f, 1.1f, 1.56f), to: new Vector3(3.4f, 1.1f, 1.56f), swags: 3, sag: 0.35f);
        Snowdrift(r, "BoardSnow", onHoop, looks, new Vector3(0, 3.47f, 1.74f), length: 7.1f, thickness: 0.16f);

        // The garland hangs under the scoreboard's frame, clear of its screens. The board's top is the view's edge,
        // so the snow lies along the rack's far lip instead, in full view.
        var atBoard = AtBoard(r, "ChristmasBoardDecor", skin.transform, board);
        var half = new Vector2(ScoreboardBuilder.Width, ScoreboardBuilder.Height) / 2f;
        Garland(r, "ScoreboardGarland", atBoard, looks, from: new Vector3(-half.X, -half.Y - 0.15f, -0.2f), to: new Vector3(half.X, -half.Y - 0.15f, -0.2f), swags: 5, sag: 0.4f);
        Snowdrift(r, "LipSnow", skin.transform, looks, new Vector3(0, ArenaBuilder.LipTop + 0.12f, CourtLayout.DeckEdgeZ - 0.1f), length: 2f * CourtLayout.TrayHalfWidth + 0.5f, thickness: 0.14f);
        SantaHat(r, atBoard, looks, new Vector3(-half.X + 0.6f, half.Y + 0.3f, 0.1f));

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "Left" : "Right";
            // Behind the fence on the court's far corners, inside the view beside the hoop.
            Tree(r, name + "Tree", skin.transform, looks, OnFloor(side * 7f, 11.5f), 5.5f);
            Gift(r, name + "GiftBig", skin.transform, looks, paper: 0, OnFloor(side * 6.4f, 9.4f), size: new Vector3(1.3f, 1.1f, 1.3f), yaw: side * 20f);
            Gift(r, name + "GiftSmall", skin.transform, looks, paper: 1, OnFloor(side * 5.1f, 8.6f), size: new Vector3(0.9f, 0.8f, 0.9f), yaw: side * -15f);
            Gift(r, name + "GiftTall", skin.transform, looks, paper: 2, OnFloor(side * 7.9f, 9.6f), size: new Vector3(0.9f, 1.5f, 0.9f), yaw: side * 35f);
        }

        Snowfall(r, skin.transform);
        return skin;
    }

    // Swags of tinsel hanging between two points with fairy lights along them; the lights twinkle.
    private static void Garland(Runtime r, string name, Transform parent, SeasonChristmasLooks looks, Vector3 from, Vector3 to, int swags, float sag)
    {
        var garland = r.CreateObject(name, parent);
        Vector3 Path(float t) => PortableVector.Lerp(from, to, t) - Vector3.UnitY * (sag * MathF.Abs(PortableMath.Sin(t * swags * MathF.PI)));
        var tinsel = EffectMeshes.Tube(name + "Tinsel", Path, 0.12f, swags * 16, 8, swags * 3f);
        SceneKit.Prop(r, "Tinsel", garland.transform, tinsel, looks.Tinsel, Vector3.Zero);

        const int perSwag = 3;
        var bulbMesh = MeshFactory.Sphere(0.15f, 10);
        var bulbs = new List<(MeshRenderer Bulb, int Colour)>();
        for (var i = 0; i < swags * perSwag; i++)
        {
            var t = (i / perSwag + (i % perSwag + 1f) / (perSwag + 1f)) / swags;
            var colour = i % looks.BulbLit.Length;
            var bulb = SceneKit.Prop(r, "Bulb" + i, garland.transform, bulbMesh, looks.BulbLit[colour], Path(t) - new Vector3(0, 0.2f, 0.05f));
            bulb.transform.localScale = new Vector3(0.85f, 1.15f, 0.85f);
            bulbs.Add((bulb, colour));
        }

        Twinkle(garland, bulbs, looks, 0.6f);
    }

    // A soft roll of snow lying along an edge, heaped into lumps along it so it reads as snow, not a bar.
    private static void Snowdrift(Runtime r, string name, Transform parent, SeasonChristmasLooks looks, Vector3 at, float length, float thickness)
    {
        var drift = SceneKit.Prop(r, name, parent, MeshFactory.Capsule(thickness, length, 16), looks.Snow, at, Rotations.Euler(0, 0, 90f));
        drift.transform.localScale = new Vector3(1.3f, 1f, 1f);
        var lumps = (int)(length / (thickness * 3f));
        var lump = MeshFactory.Sphere(thickness * 1.4f, 10);
        for (var i = 0; i < lumps; i++)
        {
            var along = (i + 0.5f) / lumps - 0.5f;
            var size = 0.75f + 0.35f * ((i * 7 % 5) / 4f);
            var heap = SceneKit.Prop(r, "Lump" + i, drift.transform, lump, looks.Snow, new Vector3(thickness * 0.45f, along * (length - thickness * 2f), 0));
            heap.transform.localScale = new Vector3(size * 0.7f, size * 1.3f, size);
        }
    }

    // A Santa hat perched on the scoreboard's corner, leaning out over the side.
    private static void SantaHat(Runtime r, Transform parent, SeasonChristmasLooks looks, Vector3 at)
    {
        var hat = r.CreateObject("SantaHat", parent);
        hat.transform.localPosition = at;
        // Turning the parent tilts crown, trim and bobble as one. A positive angle leans the top
        // toward -x, which is outward only at a left corner.
        hat.transform.localRotation = Rotations.Euler(0, 0, 24f);
        SceneKit.Prop(r, "Crown", hat.transform, MeshFactory.Cone(0.55f, 1.35f, 20), looks.HatRed, new Vector3(0, 0.7f, 0));
        SceneKit.Prop(r, "Trim", hat.transform, MeshFactory.Torus(0.55f, 0.16f, 20, 8), looks.Fur, new Vector3(0, 0.05f, 0));
        SceneKit.Prop(r, "Bobble", hat.transform, MeshFactory.Sphere(0.2f, 12), looks.Fur, new Vector3(0, 1.42f, 0));
    }

    private static void Tree(Runtime r, string name, Transform parent, SeasonChristmasLooks looks, Vector3 foot, float height)
    {
        var tree = r.CreateObject(name, parent);
        tree.transform.position = foot;
        var trunk = height * 0.15f;
        SceneKit.Prop(r, "Trunk", tree.transform, MeshFactory.Cylinder(height * 0.06f, trunk, 12), looks.Bark, new Vector3(0, trunk / 2f, 0));

        // Three tiers of branches, each smaller and higher, overlapping like a fir's.
        var bulbs = new List<(MeshRenderer Bulb, int Colour)>();
        var bulbMesh = MeshFactory.Sphere(height * 0.03f, 8);
        for (var tier = 0; tier < 3; tier++)
        {
            var tierHeight = height * (0.42f - tier * 0.06f);
            var radius = height * (0.3f - tier * 0.07f);
            var baseY = trunk + tier * height * 0.22f;
            SceneKit.Prop(r, "Branches" + tier, tree.transform, MeshFactory.Cone(radius, tierHeight, 18), looks.Needles, new Vector3(0, baseY + tierHeight / 2f, 0));
            for (var k = 0; k < 5; k++)
            {
                var angle = (k + tier * 0.5f) * MathF.Tau / 5f + MathF.PI * 1.5f;
                var place = new Vector3(PortableMath.Cos(angle) * radius * 0.78f, baseY + tierHeight * 0.2f, PortableMath.Sin(angle) * radius * 0.78f);
                var colour = (k + tier) % looks.BulbLit.Length;
                bulbs.Add((SceneKit.Prop(r, "Ornament" + tier + "_" + k, tree.transform, bulbMesh, looks.BulbLit[colour], place), colour));
            }
        }

        var star = SceneKit.Prop(r, "Star", tree.transform, MeshFactory.Sphere(height * 0.05f, 10), looks.Star, new Vector3(0, trunk + height * 0.86f, 0));
        star.transform.localScale = new Vector3(1f, 1.4f, 0.5f);
        Twinkle(tree, bulbs, looks, 0.8f);
    }

    // Lights that twinkle: each bulb swaps between the lit and dark look of its colour.
    private static void Twinkle(GameObject owner, List<(MeshRenderer Bulb, int Colour)> bulbs, SeasonChristmasLooks looks, float period)
    {
        var twinkle = owner.AddComponent<SeasonTwinkle>();
        // The three arrays are filled in step: lit[i] and dim[i] must be the two looks of
        // bulbs[i], or a light would change colour as it twinkles.
        twinkle.bulbs = new MeshRenderer[bulbs.Count];
        twinkle.lit = new Material[bulbs.Count];
        twinkle.dim = new Material[bulbs.Count];
        for (var i = 0; i < bulbs.Count; i++)
        {
            twinkle.bulbs[i] = bulbs[i].Bulb;
            twinkle.lit[i] = looks.BulbLit[bulbs[i].Colour];
            twinkle.dim[i] = looks.BulbDim[bulbs[i].Colour];
        }

        twinkle.period = period;
    }

    // A wrapped box with a ribbon crossing over its top and a bow.
    private static void Gift(Runtime r, string name, Transform parent, SeasonChristmasLooks looks, int paper, Vector3 foot, Vector3 size, float yaw)
    {
        var gift = r.CreateObject(name, parent);
        gift.transform.position = foot;
        gift.transform.rotation = Rotations.Euler(0, yaw, 0);
        var centre = new Vector3(0, size.Y / 2f, 0);
        SceneKit.Prop(r, "Box", gift.transform, MeshFactory.Box(size), looks.Papers[paper % looks.Papers.Length], centre);
        // The ribbon stands 0.02 out from the box on its long sides, since faces in the same plane
        // would flicker against the paper.
        SceneKit.Prop(r, "RibbonX", gift.transform, MeshFactory.Box(new Vector3(size.X + 0.04f, size.Y + 0.04f, size.Z * 0.16f)), looks.Ribbon, centre);
        SceneKit.Prop(r, "RibbonZ", gift.transform, MeshFactory.Box(new Vector3(size.X * 0.16f, size.Y + 0.04f, size.Z + 0.04f)), looks.Ribbon, centre);
        var loop = MeshFactory.Torus(size.X * 0.15f, size.X * 0.04f, 14, 6);
        SceneKit.Prop(r, "BowLeft", gift.transform, loop, looks.Ribbon, new Vector3(-size.X * 0.12f, size.Y + size.X * 0.1f, 0), Rotations.Euler(0, 0, 60f));
        SceneKit.Prop(r, "BowRight", gift.transform, loop, looks.Ribbon, new Vector3(size.X * 0.12f, size.Y + size.X * 0.1f, 0), Rotations.Euler(0, 0, -60f));
    }

    // Flakes drift down through the whole view, a little sideways, and melt away before they reach the court.
    private static void Snowfall(Runtime r, Transform parent)
    {
        var snow = r.CreateObject("Snowfall", parent);
        snow.transform.position = new Vector3(0, 42f, -12f);
        var flakes = snow.AddComponent<ParticleEmitter>();
        // Sixty flakes a second living 11 seconds make about 660 at once, just under maxParticles.
        // Raising the rate or lifetime means raising that cap too.
        flakes.rateOverTime = 60f;
        flakes.lifetime = 11f;
        // Over its lifetime a flake covers about 28.6, from y 42 to roughly 13, while its alpha
        // fades to zero.
        flakes.startSpeed = 2.6f;
        flakes.direction = new Vector3(0.15f, -1f, 0);
        flakes.spread = 0.12f;
        flakes.emitRadius = 26f;
        flakes.startSize = 0.45f;
        flakes.endSize = 0.35f;
        flakes.startColor = new Color(1f, 1f, 1f, 0.95f);
        flakes.endColor = new Color(0.9f, 0.95f, 1f, 0f);
        flakes.maxParticles = 700;
    }
}
