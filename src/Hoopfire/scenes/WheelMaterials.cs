using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The looks of the prize wheel and its surroundings.</summary>
public sealed class WheelMaterials
{
    /// <summary>Paints the wheel's textures.</summary>
    public WheelMaterials()
    {
        Gold = new Material("WheelGold") { color = new Color(1f, 0.78f, 0.25f), emission = new Color(0.25f, 0.16f, 0.02f) };
        Coin = Picture("WheelCoin", ShopPictures.Coin());
        Bill = Picture("WheelDollar", ShopPictures.Dollar());
        Peg = new Material("WheelPeg") { color = Color.white, emission = new Color(0.6f, 0.6f, 0.55f) };
        Pointer = new Material("WheelPointer") { color = new Color(0.95f, 0.15f, 0.2f), emission = new Color(0.25f, 0.02f, 0.03f) };
        Dim = new Material("WheelDim") { color = new Color(0.02f, 0.03f, 0.1f, 0.82f), unlit = true, transparent = true };
        Rays = new Material("WheelRays") { mainTexture = WheelTextures.Rays(), unlit = true, transparent = true, color = new Color(1f, 0.85f, 0.4f, 0.5f) };
        Glow = new Material("WheelGlow") { mainTexture = TextureFactory.RadialGradient(128, new Color(1f, 0.75f, 0.3f, 0.55f), 0.9f), unlit = true, transparent = true };
    }

    /// <summary>Rim and hub.</summary>
    public Material Gold { get; }

    /// <summary>Coin icons.</summary>
    public Material Coin { get; }

    /// <summary>Dollar icons.</summary>
    public Material Bill { get; }

    /// <summary>The pegs between segments.</summary>
    public Material Peg { get; }

    /// <summary>The pointer and the hub cap.</summary>
    public Material Pointer { get; }

    /// <summary>The dark veil behind the wheel.</summary>
    public Material Dim { get; }

    /// <summary>The turning rays behind the wheel.</summary>
    public Material Rays { get; }

    /// <summary>The glow around the wheel.</summary>
    public Material Glow { get; }

    // A painted picture cut out along its edge, shown as painted whatever the lights do.
    private static Material Picture(string name, Engine.UI.Sprite picture) =>
        new(name) { mainTexture = picture.texture, unlit = true, alphaCutoff = 0.5f };

    /// <summary>A segment's face: its colour, lit a little from within so it reads in the dim.</summary>
    public Material Segment(Color paint) => new("WheelSegment") { color = paint, emission = paint * 0.35f, doubleSided = true };
}
