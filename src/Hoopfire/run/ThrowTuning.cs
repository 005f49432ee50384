namespace Hoopfire.Run;

/// <summary>
/// The throw strengths and world gravity of one run of the game, as the physics panel leaves them; every run starts
/// from the values the court was laid out for.
/// </summary>
public sealed class ThrowTuning
{
    /// <summary>Multiplies the vertical gap into the forward (z) push of a throw.</summary>
    public float XStrength { get; set; } = 2.0f;

    /// <summary>Multiplies the sideways gap into the sideways (x) push of a throw.</summary>
    public float YStrength { get; set; } = 2.5f;

    /// <summary>Multiplies the vertical gap into the upward (y) push of a throw.</summary>
    public float ZStrength { get; set; } = 4.0f;

    /// <summary>The y component of the world gravity.</summary>
    public float Gravity { get; set; } = -21.2f;
}
