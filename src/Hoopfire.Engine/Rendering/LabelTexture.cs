using RlTexture = Raylib_cs.Texture2D;

namespace Hoopfire.Engine.Rendering;

/// <summary>A 3D label's text rendered white into a texture; its colour is applied when drawn. A value, so a text shown anew makes no garbage.</summary>
internal struct LabelTexture(RlTexture texture, float lineHeight)
{
    public readonly RlTexture Texture { get; } = texture;

    /// <summary>Width in line heights.</summary>
    public readonly float Width => Texture.Width / lineHeight;

    /// <summary>Height in line heights (1 for one line, a little over n for n lines).</summary>
    public readonly float Height => Texture.Height / lineHeight;

    /// <summary>The frame the label was last drawn in.</summary>
    public long LastUsed { get; set; }
}
