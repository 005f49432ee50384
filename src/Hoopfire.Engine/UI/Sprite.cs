using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.UI;

/// <summary>A picture for UI images, made from a texture.</summary>
public sealed class Sprite(string name, Texture2D texture)
{
    public string name { get; } = name;

    public Texture2D texture { get; } = texture;
}
