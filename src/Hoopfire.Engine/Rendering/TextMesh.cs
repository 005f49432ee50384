using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>A 3D text label facing along its object's forward axis (scoreboards, signs).</summary>
public sealed class TextMesh : Component
{
    public string text { get; set; } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>Height of one line in world units.</summary>
    public float characterSize { get; set; } = 1f;

    /// <summary>Alignment around the object's position.</summary>
    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Widest the label may grow in world units: a longer text is drawn smaller to fit; 0 for no limit.</summary>
    public float maxWidth { get; set; }

    /// <summary>Glows whatever the lights do.</summary>
    public bool emissive { get; set; } = true;
}
