using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

public static partial class SeasonDecorBuilder
{
    // Bats wheel above the scoreboard and along the stands, each on its own lap, never across the hoop.
    private static readonly (Vector3 Centre, Vector3 Reach)[] BatLaps =
    [
        (new Vector3(0, 41.5f, 3.5f), new Vector3(7f, 1f, 1.5f)),
        (new Vector3(7f, 44f, 8f), new Vector3(4f, 1.5f, 1f)),
        (new Vector3(-11f, 30f, 2f), new Vector3(2.5f, 2f, 1.5f)),
        (new Vector3(11f, 26.5f, 2f), new Vector3(2.5f, 2f, 1.5f)),
        (new Vector3(-10.5f, 15f, 0), new Vector3(3f, 1.5f, 2f)),
    ];

    private static (GameObject Skin, GameObject[] Skulls) BuildHalloween(Runtime r, Transform hoop, Transform board, SeasonHalloweenLooks looks)
    {
        var skin = r.CreateObject("HalloweenSkin");
        var onHoop = OnHoop(r, "HalloweenHoopDecor", skin.transform, hoop);
        // Webs in the backboard's lower corners, beside the rim and clear of the scoreboard over it.
        Cobweb(r, "BoardWebLeft", onHoop, looks.DarkCobweb, new Vector3(-2.9f, -0.3f, 1.56f), size: 1.5f, mirrored: false);
        Cobweb(r, "BoardWebRight", onHoop, looks.DarkCobweb, new Vector3(2.9f, -0.3f, 1.56f), size: 1.5f, mirrored: true);

        // Skulls flank the board, the inner pair high and the outer pair low, in the order the streak lights them.
        GameObject[] skulls =
        [
            SkullFire(r, "leftSkullFireEffect1", onHoop, looks, new Vector3(-4.6f, 2.2f, 1.4f)),
            SkullFire(r, "leftSkullFireEffect2", onHoop, looks, new Vector3(-5.8f, -0.2f, 1.4f)),
            SkullFire(r, "rightSkullFireEffect1", onHoop, looks, new Vector3(4.6f, 2.2f, 1.4f)),
            SkullFire(r, "rightSkullFireEffect2", onHoop, looks, new Vector3(5.8f, -0.2f, 1.4f)),
        ];

        // Webs hang off the scoreboard's outer corners, clear of its screens, and pumpkins hang under its lower
        // corners: its top is the view's edge.
        var atBoard = AtBoard(r, "HalloweenBoardDecor", skin.transform, board);
        var half = new Vector2(ScoreboardBuilder.Width, ScoreboardBuilder.Height) / 2f;
        Cobweb(r, "ScoreboardWebLeft", atBoard, looks.Cobweb, new Vector3(-half.X - 0.9f, half.Y - 0.8f, -0.2f), size: 2f, mirrored: false);
        Cobweb(r, "ScoreboardWebRight", atBoard, looks.Cobweb, new Vector3(half.X + 0.9f, half.Y - 0.8f, -0.2f), size: 2f, mirrored: true);
        Pumpkin(r, "ScoreboardPumpkinLeft", atBoard, looks, new Vector3(-half.X + 0.9f, -half.Y - 0.45f, -0.3f), 0.75f);
        Pumpkin(r, "ScoreboardPumpkinRight", atBoard, looks, new Vector3(half.X - 0.9f, -half.Y - 0.45f, -0.3f), 0.75f);

        for (var side = -1; side <= 1; side += 2)
        {
            var name = side < 0 ? "Left" : "Right";
            Pumpkin(r, name + "PumpkinBig", skin.transform, looks, OnFloor(side * 6.8f, 9.6f) + new Vector3(0, 1.1f, 0), 1.5f);
            Pumpkin(r, name + "PumpkinSmall", skin.transform, looks, OnFloor(side * 5.2f, 8.8f) + new Vector3(0, 0.7f, 0), 0.95f);
            Wisp(r, name + "Wisp", skin.transform, side < 0 ? looks.GreenWisp : looks.PurpleWisp, new Vector3(side * 9.5f, 19f, 2f), side < 0 ? 0f : 0.5f);
        }

        for (var i = 0; i < BatLaps.Length; i++)
        {
            HoveringBat(r, i, skin.transform, looks);
        }

        Moon(r, skin.transform, looks);
        Fog(r, skin.transform);
        return (skin, skulls);
    }

    // A skull with green fire licking up off its crown and turning purple as it rises. Hidden until the streak calls for it.
    private static GameObject SkullFire(Runtime r, string name, Transform parent, SeasonHalloweenLooks looks, Vector3 at)
    {
        var effect = r.CreateObject(name, parent);
        effect.transform.localPosition = at;
        EffectShapes.Skull(r, "Skull", effect.transform, looks.Skull, 1.25f);
        var fire = r.CreateObject("SkullFire", effect.transform);
        fire.transform.localPosition = new Vector3(0, 0.55f, 0);
        var flames = fire.AddComponent<ParticleEmitter>();
        flames.rateOverTime = 70f;
        flames.lifetime = 0.7f;
        flames.startSpeed = 2.6f;
        flames.startSize = 0.55f;
        flames.endSize = 0.12f;
        flames.spread = 0.28f;
        flames.emitRadius = 0.35f;
        flames.acceleration = new Vector3(0, 2.2f, 0);
        flames.startColor = new Color(0.3f, 1f, 0.2f, 0.65f);
        flames.endColor = new Color(0.5f, 0.08f, 0.8f, 0f);
        flames.maxParticles = 64;
        effect.SetActive(false);
        return effect;
    }

    // A cobweb strung across a corner; the right-hand ones are the left-hand web turned round.
    private static void Cobweb(Runtime r, string name, Transform parent, Material look, Vector3 at, float size, bool mirrored)
    {
        var turn = mirrored ? Rotations.Euler(0, 180f, 0) : Quaternion.Identity;
        SceneKit.Prop(r, name, parent, MeshFactory.Quad(size, size), look, at, turn);
    }

    // A jack-o'-lantern turned toward the shooter, its carved face glowing.
    private static void Pumpkin(Runtime r, string name, Transform parent, SeasonHalloweenLooks looks, Vector3 at, float size)
    {
        var pumpkin = r.CreateObject(name, parent);
        pumpkin.transform.localPosition = at;
        pumpkin.transform.localScale = Vector3.One * size;
        var toCamera = CourtLayout.CameraPosition - pumpkin.transform.position;
        pumpkin.transform.rotation = Rotations.LookRotation(-(toCamera with { Y = 0 }), Vector3.UnitY);
        var body = SceneKit.Prop(r, "Body", pumpkin.transform, MeshFactory.Sphere(0.75f, 20), looks.Pumpkin, Vector3.Zero);
        body.transform.localScale = new Vector3(1.25f, 0.95f, 1.15f);
        SceneKit.Prop(r, "Stem", pumpkin.transform, MeshFactory.Cylinder(0.1f, 0.35f, 8), looks.Stem, new Vector3(0.05f, 0.82f, 0), Rotations.Euler(0, 0, -12f));
        SceneKit.Prop(r, "Face", pumpkin.transform, MeshFactory.Quad(1.15f, 0.95f), looks.Face, new Vector3(0, 0.02f, -0.87f));
    }

    private static void Wisp(Runtime r, string name, Transform parent, Material look, Vector3 centre, float phase)
    {
        var wisp = SceneKit.Prop(r, name, parent, MeshFactory.Quad(2.4f, 2.4f), look, centre);
        var hover = wisp.gameObject.AddComponent<SeasonHover>();
        hover.centre = centre;
        hover.reach = new Vector3(1.5f, 1.2f, 0.8f);
        hover.lapsPerSecond = 0.18f;
        hover.phase = phase;
    }

    private static void HoveringBat(Runtime r, int i, Transform parent, SeasonHalloweenLooks looks)
    {
        var bat = EffectShapes.Bat(r, "Bat" + i, parent, looks.Bats, 1.6f + 0.3f * (i % 2));
        bat.GetComponent<EffectFlap>()!.beatsPerSecond = 4.5f + i * 0.6f;
        var hover = bat.AddComponent<SeasonHover>();
        hover.centre = BatLaps[i].Centre;
        hover.reach = BatLaps[i].Reach;
        hover.lapsPerSecond = 0.09f + 0.025f * i;
        hover.phase = i * 0.21f;
    }

    // A pale full moon low in the night sky behind the scoreboard, for the bats to cross.
    private static void Moon(Runtime r, Transform parent, SeasonHalloweenLooks looks)
    {
        SceneKit.Prop(r, "Moon", parent, MeshFactory.Quad(9f, 9f), looks.Moon, new Vector3(9f, 45f, 11.5f));
    }

    // Low purple mist creeping over the far end of the court.
    private static void Fog(Runtime r, Transform parent)
    {
        var fog = r.CreateObject("Fog", parent);
        fog.transform.position = OnFloor(0, 5f) + new Vector3(0, 1f, 0);
        var mist = fog.AddComponent<ParticleEmitter>();
        mist.rateOverTime = 14f;
        mist.lifetime = 4f;
        mist.startSpeed = 0.6f;
        mist.direction = Vector3.UnitX;
        mist.spread = 1f;
        mist.emitRadius = 12f;
        mist.startSize = 3f;
        mist.endSize = 5f;
        mist.startColor = new Color(0.55f, 0.4f, 0.75f, 0.28f);
        mist.endColor = new Color(0.3f, 0.2f, 0.5f, 0f);
        mist.maxParticles = 64;
    }
}
