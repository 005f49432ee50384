using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// An animation that reads the parameters of an <see cref="Animator"/> after every frame's updates, so it sees what
/// the game set during the frame. Without an assigned animator it uses the one on its own object.
/// </summary>
public abstract class ParameterAnimation : Component
{
    public Animator? animator { get; set; }

    /// <summary>The live animator to read, or null when there is none.</summary>
    protected Animator? Parameters => animator is { IsAlive: true } ? animator : animator = GetComponent<Animator>();
}
