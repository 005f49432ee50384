namespace Hoopfire.Engine.UI;

/// <summary>Horizontal placement of text in its rectangle; text is always centred vertically.</summary>
public enum TextAlignment
{
    /// <summary>Centred.</summary>
    Center,

    /// <summary>Against the left edge.</summary>
    Left,

    /// <summary>Against the right edge.</summary>
    Right,
}
