using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

public static partial class EffectPrefabs
{
    /// <summary>
    /// Mass of a flip-up: the pop's one-step push of 350 gives it 350 / 60 / 0.8 ≈ 7.3 units a second upward,
    /// about 1.25 units of climb against the court's gravity: it rises out of the rim and stays under the scoreboard.
    /// </summary>
    public const float FlipUpMass = 0.8f;

    /// <summary>A gold coin that pops out of the hoop flipping over and over.</summary>
    public static Prefab FlipUpCoin()
    {
        var mesh = MeshFactory.Cylinder(0.42f, 0.08f, 24);
        var gold = new Material("Coin") { mainTexture = EffectTextures.Coin(), color = new Color(1f, 0.85f, 0.45f), emission = new Color(0.3f, 0.2f, 0.02f) };
        return new Prefab("FlipUpCoin", r =>
        {
            var root = FlipUp(r, "FlipUpCoin");

            // Stood on edge facing the camera, the coin flips about the vertical.
            var coin = SceneKit.Prop(r, "Coin", root.transform, mesh, gold, Vector3.Zero, Rotations.Euler(90f, 0, 0));
            Spin(coin.gameObject, Vector3.UnitY, 620f);
            return root;
        });
    }

    /// <summary>Halloween candy: copies alternate between a wrapped sweet and a candy corn.</summary>
    public static Prefab FlipUpCandy()
    {
        var sweet = new Material("WrappedSweet") { mainTexture = EffectTextures.Stripes("SweetStripes", new Color(1f, 0.5f, 0.05f), new Color(0.45f, 0.1f, 0.6f), 3), emission = new Color(0.15f, 0.06f, 0.1f) };
        var wrapper = new Material("SweetWrapper") { color = new Color(0.6f, 0.25f, 0.85f), emission = new Color(0.2f, 0.05f, 0.3f) };
        var corn = new Material("CandyCorn") { mainTexture = EffectTextures.Bands("CandyCorn", new Color(1f, 0.98f, 0.9f), new Color(0.95f, 0.38f, 0.02f), new Color(1f, 0.72f, 0.05f)), emission = new Color(0.06f, 0.03f, 0f) };
        var sweetMesh = MeshFactory.Sphere(0.26f, 14);
        var twist = MeshFactory.Cone(0.2f, 0.3f, 10);
        var cornMesh = MeshFactory.Cone(0.3f, 0.72f, 16);
        var made = 0;
        return new Prefab("FlipUpCandy", r =>
        {
            var root = FlipUp(r, "FlipUpCandy");
            var body = r.CreateObject("Candy", root.transform);
            if (made++ % 2 == 0)
            {
                SceneKit.Prop(r, "Sweet", body.transform, sweetMesh, sweet, Vector3.Zero).transform.localScale = new Vector3(1.35f, 1f, 1f);
                Twists(r, body.transform, twist, wrapper, 0.48f);
            }
            else
            {
                SceneKit.Prop(r, "Corn", body.transform, cornMesh, corn, Vector3.Zero);
            }

            Spin(body, Vector3.UnitZ, 360f);
            return root;
        });
    }

    /// <summary>Christmas candy: copies alternate between a candy cane and a wrapped peppermint.</summary>
    public static Prefab FlipUpCandyChristmas()
    {
        var red = new Color(0.92f, 0.08f, 0.12f);
        var white = new Color(0.98f, 0.97f, 0.95f);
        var cane = new Material("CandyCane") { mainTexture = EffectTextures.Stripes("CaneStripes", red, white, 2), emission = new Color(0.15f, 0.05f, 0.05f) };
        var mint = new Material("Peppermint") { mainTexture = EffectTextures.Peppermint(), emission = new Color(0.15f, 0.08f, 0.08f) };
        var cellophane = new Material("Cellophane") { color = new Color(0.95f, 0.97f, 1f, 0.7f), transparent = true, emission = new Color(0.2f, 0.2f, 0.22f) };
        var caneMesh = EffectMeshes.Tube("CandyCane", CanePath, 0.085f, 28, 10, 6f);
        var mintMesh = MeshFactory.Cylinder(0.3f, 0.12f, 24);
        var twist = MeshFactory.Cone(0.18f, 0.28f, 10);
        var made = 0;
        return new Prefab("FlipUpCandyChristmas", r =>
        {
            var root = FlipUp(r, "FlipUpCandyChristmas");
            var body = r.CreateObject("Candy", root.transform);
            if (made++ % 2 == 0)
            {
                SceneKit.Prop(r, "Cane", body.transform, caneMesh, cane, new Vector3(-0.2f, -0.05f, 0));
            }
            else
            {
                SceneKit.Prop(r, "Mint", body.transform, mintMesh, mint, Vector3.Zero, Rotations.Euler(90f, 0, 0));
                Twists(r, body.transform, twist, cellophane, 0.42f);
            }

            Spin(body, Vector3.UnitZ, 300f);
            return root;
        });
    }

    // The shaft rises to the crook, which curls over to the right: 0.8 units straight, then half a circle.
    private static Vector3 CanePath(float t)
    {
        const float shaft = 0.8f;
        const float crook = 0.2f;
        var arc = MathF.PI * crook;
        var along = t * (shaft + arc);
        if (along <= shaft)
        {
            return new Vector3(0, along - shaft / 2f, 0);
        }

        var angle = MathF.PI * (1f - (along - shaft) / arc);
        return new Vector3(crook + crook * PortableMath.Cos(angle), shaft / 2f + crook * PortableMath.Sin(angle), 0);
    }

    // The root carries the body the pop pushes; no collider, so a flip-up never knocks a ball or trips a gate.
    private static GameObject FlipUp(Runtime r, string name)
    {
        var root = r.CreateObject(name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = FlipUpMass;
        root.AddComponent<Hoopfire.Court.FlipUpCoin>();
        return root;
    }

    private static void Twists(Runtime r, Transform parent, Mesh twist, Material wrapper, float reach)
    {
        SceneKit.Prop(r, "TwistRight", parent, twist, wrapper, new Vector3(reach, 0, 0), Rotations.Euler(0, 0, 90f));
        SceneKit.Prop(r, "TwistLeft", parent, twist, wrapper, new Vector3(-reach, 0, 0), Rotations.Euler(0, 0, -90f));
    }

    private static void Spin(GameObject target, Vector3 axis, float degreesPerSecond)
    {
        var spin = target.AddComponent<EffectSpin>();
        spin.axis = axis;
        spin.degreesPerSecond = degreesPerSecond;
    }
}
