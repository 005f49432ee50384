using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The Christmas decoration's materials, made once per scene.</summary>
public sealed class SeasonChristmasLooks
{
    private static readonly Color[] BulbColors =
    [
        new(1f, 0.15f, 0.12f),
        new(0.2f, 1f, 0.3f),
        new(1f, 0.8f, 0.15f),
        new(0.25f, 0.45f, 1f),
    ];

    public SeasonChristmasLooks()
    {
        Tinsel = new Material("Tinsel") { mainTexture = SeasonTextures.Tinsel(), textureScale = 1f, emission = new Color(0.02f, 0.1f, 0.03f) };
        Snow = new Material("Snow") { color = new Color(0.96f, 0.98f, 1f), emission = new Color(0.25f, 0.27f, 0.32f) };
        HatRed = new Material("SantaHat") { color = new Color(0.85f, 0.06f, 0.08f), emission = new Color(0.15f, 0f, 0f) };
        Fur = new Material("HatFur") { color = Color.white, emission = new Color(0.35f, 0.35f, 0.38f) };
        Needles = new Material("Needles") { color = new Color(0.08f, 0.45f, 0.18f), emission = new Color(0.01f, 0.06f, 0.02f) };
        Bark = new Material("Bark") { color = new Color(0.4f, 0.24f, 0.12f) };
        Star = new Material("TreeStar") { color = new Color(1f, 0.9f, 0.3f), emission = new Color(1f, 0.8f, 0.2f), unlit = true };
        Ribbon = new Material("Ribbon") { color = new Color(1f, 0.85f, 0.25f), emission = new Color(0.2f, 0.15f, 0.02f) };
        Papers =
        [
            new Material("GiftRed") { mainTexture = SeasonTextures.GiftWrap(new Color(0.8f, 0.08f, 0.1f), new Color(1f, 0.9f, 0.85f)) },
            new Material("GiftGreen") { mainTexture = SeasonTextures.GiftWrap(new Color(0.1f, 0.5f, 0.25f), new Color(1f, 0.85f, 0.3f)) },
            new Material("GiftBlue") { mainTexture = SeasonTextures.GiftWrap(new Color(0.15f, 0.3f, 0.8f), new Color(1f, 1f, 1f)) },
        ];
        BulbLit = new Material[BulbColors.Length];
        BulbDim = new Material[BulbColors.Length];
        for (var i = 0; i < BulbColors.Length; i++)
        {
            var c = BulbColors[i];
            BulbLit[i] = new Material("BulbLit" + i) { color = c, emission = c, unlit = true };
            BulbDim[i] = new Material("BulbDim" + i) { color = c * 0.45f, emission = c * 0.1f };
        }
    }

    /// <summary>The garlands' green tinsel.</summary>
    public Material Tinsel { get; }

    /// <summary>Snow lying on the boards.</summary>
    public Material Snow { get; }

    /// <summary>The Santa hat's red.</summary>
    public Material HatRed { get; }

    /// <summary>The Santa hat's white trim and bobble.</summary>
    public Material Fur { get; }

    /// <summary>The trees' branches.</summary>
    public Material Needles { get; }

    /// <summary>The trees' trunks.</summary>
    public Material Bark { get; }

    /// <summary>The star on top of a tree.</summary>
    public Material Star { get; }

    /// <summary>The gifts' ribbons and bows.</summary>
    public Material Ribbon { get; }

    /// <summary>Wrapping papers, used in turn.</summary>
    public Material[] Papers { get; }

    /// <summary>Lit fairy-light bulbs, one per colour.</summary>
    public Material[] BulbLit { get; }

    /// <summary>Dark fairy-light bulbs, matching <see cref="BulbLit"/>.</summary>
    public Material[] BulbDim { get; }
}
