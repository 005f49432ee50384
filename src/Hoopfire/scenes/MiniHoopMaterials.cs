using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Every material of the mini-hoop booth, made once per scene.</summary>
public sealed class MiniHoopMaterials
{
    /// <summary>Paints the booth's textures and mixes its materials.</summary>
    public MiniHoopMaterials()
    {
        Floor = new Material("BoothFloor") { mainTexture = CourtTextures.Boards(new Color(0.78f, 0.52f, 0.28f)), textureScale = 2f };
        Wall = new Material("BoothWall") { mainTexture = TextureFactory.VerticalGradient(4, 128, new Color(0.06f, 0.08f, 0.18f), new Color(0.12f, 0.14f, 0.28f)) };
        Crowd = new Material("BoothCrowd") { mainTexture = CourtTextures.Crowd(5), textureScale = 3f, color = new Color(0.34f, 0.34f, 0.4f) };
        Barrier = new Material("BoothBarrier") { color = new Color(0.12f, 0.25f, 0.62f), emission = new Color(0.02f, 0.05f, 0.14f) };
        Stripe = new Material("BoothStripe") { color = new Color(1f, 0.55f, 0.12f), emission = new Color(0.45f, 0.2f, 0.02f) };
        Backboard = new Material("MiniBackboard") { mainTexture = CourtTextures.Backboard(), color = new Color(1f, 1f, 1f, 0.92f) };
        Rim = new Material("MiniRim") { color = new Color(0.95f, 0.32f, 0.08f) };
        Net = new Material("MiniNet") { color = new Color(0.97f, 0.97f, 0.95f), emission = new Color(0.3f, 0.3f, 0.3f), doubleSided = true, specular = 0.1f };
        Metal = new Material("MiniMetal") { color = new Color(0.6f, 0.62f, 0.68f) };
        Frame = new Material("MiniFrame") { color = new Color(0.16f, 0.17f, 0.22f) };
        Tee = new Material("Tee") { color = new Color(0.95f, 0.8f, 0.3f), emission = new Color(0.2f, 0.14f, 0.02f) };
        BulbOn = new Material("BoothBulb") { color = new Color(1f, 0.9f, 0.6f), emission = new Color(1f, 0.85f, 0.5f) };
        Sign = new Material("BoothSign") { color = new Color(0.08f, 0.06f, 0.16f) };
    }

    public Material Floor { get; }

    /// <summary>The side walls.</summary>
    public Material Wall { get; }

    /// <summary>The stands behind the booth.</summary>
    public Material Crowd { get; }

    /// <summary>The padded barrier in front of the stands.</summary>
    public Material Barrier { get; }

    /// <summary>Glowing trim round the tee's cup.</summary>
    public Material Stripe { get; }

    /// <summary>The glass backboard.</summary>
    public Material Backboard { get; }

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
