namespace Hoopfire.Engine.Physics;

/// <summary>How a push is applied to a body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, acting for one physics step.</summary>
    Force,

    /// <summary>An instant change of momentum.</summary>
    Impulse,

    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,

    /// <summary>A continuous acceleration, ignoring mass, acting for one physics step.</summary>
    Acceleration,
}
