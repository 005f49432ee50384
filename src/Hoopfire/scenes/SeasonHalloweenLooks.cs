using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The Halloween decoration's materials, made once per scene.</summary>
public sealed class SeasonHalloweenLooks
{
    public SeasonHalloweenLooks()
    {
        Pumpkin = new Material("Pumpkin") { mainTexture = SeasonTextures.PumpkinSkin(), emission = new Color(0.12f, 0.05f, 0f) };
        Stem = new Material("PumpkinStem") { color = new Color(0.25f, 0.35f, 0.1f) };
        Face = new Material("JackFace") { mainTexture = SeasonTextures.JackFace(new Color(1f, 0.85f, 0.25f)), unlit = true, alphaCutoff = 0.5f };
        Cobweb = new Material("Cobweb") { mainTexture = SeasonTextures.Cobweb(new Color(0.92f, 0.92f, 0.98f, 0.85f)), unlit = true, transparent = true, doubleSided = true };
        DarkCobweb = new Material("DarkCobweb") { mainTexture = SeasonTextures.Cobweb(new Color(0.25f, 0.2f, 0.3f, 0.9f)), unlit = true, transparent = true, doubleSided = true };
        GreenWisp = Wisp("GreenWisp", new Color(0.45f, 1f, 0.3f));
        PurpleWisp = Wisp("PurpleWisp", new Color(0.7f, 0.35f, 1f));
        Moon = new Material("Moon") { mainTexture = TextureFactory.RadialGradient(128, new Color(1f, 0.96f, 0.8f), 0.12f), unlit = true, transparent = true };
        Bats = EffectShapes.BatLooks();
        Skull = EffectShapes.SkullLooks(new Color(0.4f, 1f, 0.25f));
    }

    /// <summary>The pumpkins' ribbed skin.</summary>
    public Material Pumpkin { get; }

    /// <summary>The pumpkins' stems.</summary>
    public Material Stem { get; }

    /// <summary>A jack-o'-lantern's glowing carved face.</summary>
    public Material Face { get; }

    /// <summary>Cobwebs against something dark, like the scoreboard's frame.</summary>
    public Material Cobweb { get; }

    /// <summary>Cobwebs against something pale, like the backboard.</summary>
    public Material DarkCobweb { get; }

    /// <summary>A green floating glow.</summary>
    public Material GreenWisp { get; }

    /// <summary>A purple floating glow.</summary>
    public Material PurpleWisp { get; }

    public Material Moon { get; }

    /// <summary>The bats' wings and bodies.</summary>
    public (Material Wing, Material Body) Bats { get; }

    /// <summary>The skulls' bone, glowing sockets and teeth.</summary>
    public (Material Bone, Material Sockets, Material Teeth) Skull { get; }

    private static Material Wisp(string name, Color color) =>
        new(name) { mainTexture = TextureFactory.RadialGradient(64, color, 0.8f), color = color, emission = color, unlit = true, transparent = true };
}
