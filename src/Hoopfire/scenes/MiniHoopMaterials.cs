using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Every material of the mini-hoop booth, made once per scene.</summary>
public sealed class MiniHoopMaterials
{
    /// <summary>Paints the booth's textures and mixes its materials.</summary>
    public MiniHoopMaterials()
    {
        Floor = new Material("BoothFloor") { mainTexture = CourtTextures.Floor(new Color(0.55f, 0.3f, 0.62f), new Color(0.95f, 0.55f, 0.15f), new Color(1f, 0.95f, 0.85f)) };
        Wall = new Material("BoothWall") { mainTexture = TextureFactory.VerticalGradient(4, 128, new Color(0.2f, 0.08f, 0.36f), new Color(0.55f, 0.12f, 0.4f)) };
        Stripe = new Material("BoothStripe") { color = new Color(1f, 0.55f, 0.12f), emission = new Color(0.45f, 0.2f, 0.02f) };
        Backboard = new Material("MiniBackboard") { mainTexture = CourtTextures.Backboard(), color = new Color(1f, 1f, 1f, 0.92f) };
        Rim = new Material("MiniRim") { color = new Color(0.95f, 0.32f, 0.08f) };
        Net = new Material("MiniNet") { mainTexture = CourtTextures.Net(), transparent = true, unlit = true, color = new Color(1f, 1f, 1f, 0.9f) };
        Metal = new Material("MiniMetal") { color = new Color(0.6f, 0.62f, 0.68f) };
        Frame = new Material("MiniFrame") { color = new Color(0.16f, 0.17f, 0.22f) };
        Tee = new Material("Tee") { color = new Color(0.95f, 0.8f, 0.3f), emission = new Color(0.2f, 0.14f, 0.02f) };
        BulbOn = new Material("BoothBulb") { color = new Color(1f, 0.9f, 0.6f), emission = new Color(1f, 0.85f, 0.5f) };
        Sign = new Material("BoothSign") { color = new Color(0.08f, 0.06f, 0.16f) };
    }

    /// <summary>The booth's floor.</summary>
    public Material Floor { get; }

    /// <summary>The walls around the hoop.</summary>
    public Material Wall { get; }

    /// <summary>Glowing trim on the walls.</summary>
    public Material Stripe { get; }

    /// <summary>The glass backboard.</summary>
    public Material Backboard { get; }

    /// <summary>The small rim.</summary>
    public Material Rim { get; }

    /// <summary>The net's cords.</summary>
    public Material Net { get; }

    /// <summary>Poles and brackets.</summary>
    public Material Metal { get; }

    /// <summary>The backboard's frame.</summary>
    public Material Frame { get; }

    /// <summary>The tee the ball waits on.</summary>
    public Material Tee { get; }

    /// <summary>The marquee bulbs.</summary>
    public Material BulbOn { get; }

    /// <summary>The sign board above the hoop.</summary>
    public Material Sign { get; }
}
