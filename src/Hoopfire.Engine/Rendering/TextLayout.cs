namespace Hoopfire.Engine.Rendering;

/// <summary>The lines of a UI text as last laid out, kept until its text, size or width changes.</summary>
internal sealed class TextLayout
{
    public string Text { get; set; } = "";

    /// <summary>Pixel size it was laid out at.</summary>
    public float Size { get; set; }

    /// <summary>Room it was laid out in, in pixels.</summary>
    public float Width { get; set; }

    /// <summary>Each line's span of the text.</summary>
    public List<(int Start, int Length)> Lines { get; } = [];

    /// <summary>Each line's width in pixels.</summary>
    public List<float> LineWidths { get; } = [];

    /// <summary>True when the layout still fits a text at a size in a width.</summary>
    public bool Matches(string text, float size, float width) => Size == size && Width == width && Text == text;
}
