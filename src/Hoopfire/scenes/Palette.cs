using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The game's interface colours. Cards and plates are opaque: nothing behind them reads through.</summary>
public static class Palette
{
    /// <summary>Deep night blue of buttons and plates on the court.</summary>
    public static readonly Color Night = new(0.05f, 0.07f, 0.16f);

    /// <summary>The face of a dialog card.</summary>
    public static readonly Color Card = new(0.08f, 0.1f, 0.22f);

    /// <summary>The lighter rim round a dialog card.</summary>
    public static readonly Color CardEdge = new(0.24f, 0.3f, 0.56f);

    /// <summary>The dimmed screen behind a dialog: dark enough that nothing behind it reads.</summary>
    public static readonly Color Veil = new(0.01f, 0.015f, 0.04f, 0.93f);

    /// <summary>The hoop-fire orange of the main buttons.</summary>
    public static readonly Color Fire = new(0.98f, 0.45f, 0.1f);

    /// <summary>A cooler blue for second buttons.</summary>
    public static readonly Color Court = new(0.12f, 0.36f, 0.85f);

    /// <summary>The soft red of a miss's call over the court.</summary>
    public static readonly Color Miss = new(1f, 0.42f, 0.34f);

    /// <summary>The colour of a <see cref="ButtonRole.Primary"/> button.</summary>
    public static readonly Color Primary = new(0.04f, 0.36f, 0.15f);

    /// <summary>The colour of a <see cref="ButtonRole.Secondary"/> button.</summary>
    public static readonly Color Secondary = new(0.12f, 0.36f, 0.85f);

    /// <summary>The colour of a <see cref="ButtonRole.Destructive"/> button.</summary>
    public static readonly Color Destructive = new(0.72f, 0.14f, 0.12f);

    /// <summary>The quiet slate of a <see cref="ButtonRole.Close"/> button.</summary>
    public static readonly Color Close = new(0.22f, 0.27f, 0.45f);

    /// <summary>Gold for prizes and coins.</summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Dark brown text on gold.</summary>
    public static readonly Color OnGold = new(0.2f, 0.12f, 0.02f);

    /// <summary>Text on dark panels.</summary>
    public static readonly Color Ink = new(0.97f, 0.97f, 1f);

    /// <summary>Quiet text.</summary>
    public static readonly Color Muted = new(0.7f, 0.74f, 0.85f);

    /// <summary>The clock's cyan, also the Classic bonus meter's.</summary>
    public static readonly Color Cyan = new(0.1f, 0.9f, 1f);
}
