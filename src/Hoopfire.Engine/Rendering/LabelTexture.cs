using RlTexture = Raylib_cs.Texture2D;

namespace Hoopfire.Engine.Rendering;

/// <summary>A 3D label's text rendered white into a texture; its colour is applied when drawn.</summary>
internal sealed class LabelTexture(RlTexture texture, float lineHeight)
{
    public RlTexture Texture { get; } = texture;

    /// <summary>Width in line heights.</summary>
    public float Width => Texture.Width / lineHeight;

    /// <summary>Height in line heights (1 for one line, a little over n for n lines).</summary>
    public float Height => Texture.Height / lineHeight;

    /// <summary>The frame the label was last drawn in.</summary>
    public long LastUsed { get; set; }
}
