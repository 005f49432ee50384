namespace Hoopfire.Engine.UI;

/// <summary>Horizontal placement of text in its rectangle; text is always centred vertically.</summary>
public enum TextAlignment
{
    Center,
    Left,
    Right,
}
