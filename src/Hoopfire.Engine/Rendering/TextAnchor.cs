namespace Hoopfire.Engine.Rendering;

/// <summary>Where text sits relative to its position.</summary>
public enum TextAnchor
{
    /// <summary>Centred both ways.</summary>
    MiddleCenter,

    /// <summary>Left edge, vertically centred.</summary>
    MiddleLeft,

    /// <summary>Right edge, vertically centred.</summary>
    MiddleRight,

    /// <summary>Top edge, horizontally centred.</summary>
    UpperCenter,

    /// <summary>Bottom edge, horizontally centred.</summary>
    LowerCenter,
}
