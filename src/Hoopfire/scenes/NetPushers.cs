namespace Hoopfire.Scenes;

/// <summary>The balls of a runtime that a net feels, as their looks register them; reach it through <c>runtime.Feature</c>.</summary>
public sealed class NetPushers
{
    /// <summary>The balls now in the scene.</summary>
    public List<BallLook> Balls { get; } = [];
}
