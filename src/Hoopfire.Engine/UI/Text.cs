namespace Hoopfire.Engine.UI;

/// <summary>A text label in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float fontSize { get; set; } = 48f;

    /// <summary>Horizontal placement.</summary>
    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a dark outline around the letters.</summary>
    public bool outline { get; set; }

    /// <summary>Text labels do not catch the pointer unless asked.</summary>
    public Text() => raycastTarget = false;
}
