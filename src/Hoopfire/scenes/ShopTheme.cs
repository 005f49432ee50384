using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The colours of the shop and the prize game's panels.</summary>
public static class ShopTheme
{
    /// <summary>Top of the page background.</summary>
    public static readonly Color PageTop = new(0.1f, 0.12f, 0.26f);

    /// <summary>Bottom of the page background.</summary>
    public static readonly Color PageBottom = new(0.03f, 0.04f, 0.1f);

    /// <summary>Cards and panels.</summary>
    public static readonly Color Card = new(0.16f, 0.2f, 0.36f);

    /// <summary>A card whose skin a ball slot wears: warmer, so the balls in use stand out in the grid.</summary>
    public static readonly Color WornCard = new(0.42f, 0.26f, 0.14f);

    /// <summary>A card's darker inner well.</summary>
    public static readonly Color Well = new(0.08f, 0.1f, 0.2f);

    /// <summary>The basketball orange of buttons and highlights.</summary>
    public static readonly Color Accent = new(1f, 0.55f, 0.12f);

    /// <summary>Buttons that lead to an ad.</summary>
    public static readonly Color AdButton = new(0.2f, 0.7f, 0.35f);

    /// <summary>Headings.</summary>
    public static readonly Color Title = new(1f, 0.93f, 0.75f);

    public static readonly Color Body = new(0.82f, 0.86f, 0.96f);

}
