using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Every material of the match court, made once per scene.</summary>
public sealed class CourtMaterials
{
    /// <summary>Paints the court's textures and mixes its materials.</summary>
    public CourtMaterials()
    {
        var line = new Color(0.97f, 0.97f, 0.95f);
        ClassicFloor = Floor("ClassicFloor", CourtTextures.Floor(new Color(0.86f, 0.6f, 0.34f), new Color(0.12f, 0.32f, 0.7f), line));
        ArcadeFloor = Floor("ArcadeFloor", CourtTextures.Floor(new Color(0.8f, 0.55f, 0.3f), new Color(0.78f, 0.16f, 0.12f), line));
        HalloweenFloor = Floor("HalloweenFloor", CourtTextures.Floor(new Color(0.32f, 0.22f, 0.16f), new Color(0.9f, 0.42f, 0.05f), new Color(0.6f, 0.95f, 0.3f)));
        Backboard = new Material("Backboard") { mainTexture = CourtTextures.Backboard(), color = new Color(1f, 1f, 1f, 0.97f) };
        Rim = new Material("Rim") { color = new Color(0.95f, 0.32f, 0.08f) };
        RimFire1 = new Material("RimFire1") { color = new Color(1f, 0.45f, 0.1f), emission = new Color(0.45f, 0.15f, 0f) };
        RimFire2 = new Material("RimFire2") { color = new Color(1f, 0.55f, 0.15f), emission = new Color(0.8f, 0.3f, 0.02f) };
        RimFire3 = new Material("RimFire3") { color = new Color(1f, 0.8f, 0.35f), emission = new Color(1f, 0.55f, 0.1f) };
        Net = new Material("Net") { mainTexture = CourtTextures.Net(), transparent = true, unlit = true, color = new Color(1f, 1f, 1f, 0.9f) };
        NetCord = new Material("NetCord") { color = new Color(0.97f, 0.97f, 0.95f), emission = new Color(0.3f, 0.3f, 0.3f), doubleSided = true, specular = 0.1f };
        Metal = new Material("Metal") { color = new Color(0.16f, 0.17f, 0.2f) };
        HoopBody = new Material("HoopBody") { color = new Color(0.2f, 0.22f, 0.26f) };
        HalloweenHoopBody = new Material("HalloweenHoopBody") { color = new Color(0.35f, 0.12f, 0.45f), emission = new Color(0.12f, 0.02f, 0.15f) };
        Padding = new Material("Padding") { mainTexture = CourtTextures.Padding(), color = new Color(0.16f, 0.3f, 0.68f), specular = 0.12f, shininess = 12f };
        Steel = new Material("Steel") { color = new Color(0.42f, 0.45f, 0.5f), specular = 0.6f, shininess = 32f };
        Wood = new Material("Wood") { color = new Color(0.55f, 0.35f, 0.18f) };
        Stands = new Material("Stands") { mainTexture = CrowdPainter.Seats(), textureScale = 3f, color = new Color(0.36f, 0.36f, 0.42f) };
        Crowd = new Material("Crowd") { mainTexture = CrowdPainter.Fans(3), textureScale = 3f, color = new Color(0.36f, 0.36f, 0.42f), transparent = true, specular = 0f };
        Outside = new Material("Outside") { color = new Color(0.1f, 0.11f, 0.14f) };
        BoardFrame = new Material("BoardFrame") { color = new Color(0.08f, 0.08f, 0.1f) };
        BoardScreen = new Material("BoardScreen") { color = new Color(0.02f, 0.03f, 0.05f), unlit = true };
        FlipCover = new Material("FlipCover") { color = new Color(0.05f, 0.06f, 0.12f), unlit = true };
        BulbOn = new Material("BulbOn") { color = new Color(1f, 0.9f, 0.6f), emission = new Color(1f, 0.85f, 0.5f) };
        BulbOff = new Material("BulbOff") { color = new Color(0.35f, 0.3f, 0.25f) };
        Fence = new Material("Fence") { color = new Color(0.1f, 0.6f, 1f), emission = new Color(0.05f, 0.35f, 0.7f) };
        Rack = new Material("Rack") { mainTexture = CourtTextures.Boards(new Color(0.34f, 0.22f, 0.14f)), specular = FloorSheen, shininess = 10f };
    }

    /// <summary>How much of a light a varnished floor throws back: a broad, soft sheen rather than a spot.</summary>
    public const float FloorSheen = 0.1f;

    public Material ClassicFloor { get; }

    public Material ArcadeFloor { get; }

    public Material HalloweenFloor { get; }

    /// <summary>The glass backboard.</summary>
    public Material Backboard { get; }

    /// <summary>The rim, cold.</summary>
    public Material Rim { get; }

    /// <summary>The rim at the first fire stage.</summary>
    public Material RimFire1 { get; }

    /// <summary>The rim at the second fire stage.</summary>
    public Material RimFire2 { get; }

    /// <summary>The rim at the third fire stage.</summary>
    public Material RimFire3 { get; }

    /// <summary>The net's cords.</summary>
    public Material Net { get; }

    /// <summary>The swinging net's cords.</summary>
    public Material NetCord { get; }

    /// <summary>Poles and brackets.</summary>
    public Material Metal { get; }

    /// <summary>The hoop's frame.</summary>
    public Material HoopBody { get; }

    /// <summary>The hoop's frame under the Halloween skin.</summary>
    public Material HalloweenHoopBody { get; }

    /// <summary>The painted steel of the hoop's pole, arm and bolts.</summary>
    public Material Steel { get; }

    /// <summary>Pole padding.</summary>
    public Material Padding { get; }

    public Material Wood { get; }

    /// <summary>The stands' empty seats.</summary>
    public Material Stands { get; }

    /// <summary>The people in the stands, drawn just in front of the seats so they can bob and rise.</summary>
    public Material Crowd { get; }

    /// <summary>The ground beyond the court.</summary>
    public Material Outside { get; }

    /// <summary>The scoreboard's frame.</summary>
    public Material BoardFrame { get; }

    /// <summary>The scoreboard's screens.</summary>
    public Material BoardScreen { get; }

    /// <summary>The flip covers in front of the boards.</summary>
    public Material FlipCover { get; }

    public Material BulbOn { get; }

    public Material BulbOff { get; }

    /// <summary>The court fence's glow.</summary>
    public Material Fence { get; }

    public Material Rack { get; }

    private static Material Floor(string name, Texture2D boards) => new(name) { mainTexture = boards, specular = FloorSheen, shininess = 10f };
}
