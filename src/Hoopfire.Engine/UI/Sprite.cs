using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.UI;

/// <summary>A picture for UI images, made from a texture.</summary>
public sealed class Sprite(string name, Texture2D texture)
{
    /// <summary>The sprite's name.</summary>
    public string name { get; } = name;

    /// <summary>The picture's pixels.</summary>
    public Texture2D texture { get; } = texture;
}
