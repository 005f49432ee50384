using Hoopfire.Platform;

namespace Hoopfire.Scenes;

/// <summary>What the scenes are handed when the app starts: the services and the launch choices.</summary>
public sealed class SceneContext
{
    /// <summary>The preferences store.</summary>
    public required IPreferencesStore Store { get; init; }

    /// <summary>The local wall clock.</summary>
    public required IWallClock Clock { get; init; }

    /// <summary>True when no window draws the scenes.</summary>
    public bool Headless { get; init; }
}
