namespace Hoopfire.Engine.Rendering;

/// <summary>The cameras of one runtime.</summary>
public sealed class CameraRegistry
{
    /// <summary>Every camera created, in order.</summary>
    public List<Camera> Cameras { get; } = [];
}
