namespace Hoopfire.Engine.Rendering;

/// <summary>The kinds of light the lit shader knows.</summary>
public enum LightType
{
    /// <summary>Shines in every direction from a point.</summary>
    Point,

    /// <summary>Shines in a cone along the object's forward direction.</summary>
    Spot,
}
