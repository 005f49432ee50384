using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The game's interface colours.</summary>
public static class Palette
{
    /// <summary>Deep night blue behind panels.</summary>
    public static readonly Color Night = new(0.05f, 0.07f, 0.16f, 0.92f);

    /// <summary>The hoop-fire orange of the main buttons.</summary>
    public static readonly Color Fire = new(0.98f, 0.45f, 0.1f);

    /// <summary>A cooler blue for second buttons.</summary>
    public static readonly Color Court = new(0.16f, 0.42f, 0.9f);

    /// <summary>Green for going on.</summary>
    public static readonly Color Go = new(0.16f, 0.7f, 0.32f);

    /// <summary>Red for leaving.</summary>
    public static readonly Color Stop = new(0.85f, 0.2f, 0.18f);

    /// <summary>Gold for prizes and coins.</summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Text on dark panels.</summary>
    public static readonly Color Ink = new(0.97f, 0.97f, 1f);

    /// <summary>Quiet text.</summary>
    public static readonly Color Muted = new(0.7f, 0.74f, 0.85f);
}
