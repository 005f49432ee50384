namespace Hoopfire.Engine.UI;

/// <summary>A coloured rectangle, optionally showing a sprite; panels are images.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture shown, or null for a plain colour.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Rounded corner radius in canvas units.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Fraction of the width drawn, from the left (power bars).</summary>
    public float fillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }
}
