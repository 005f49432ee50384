namespace Hoopfire.Match;

/// <summary>Throw strengths and world gravity, shared by every scene and tuned live by the physics panel; the dunk bursts' height.</summary>
public static class Constant
{
    /// <summary>Multiplies the vertical gap into the forward (z) push of a throw.</summary>
    public static float xStrength = 2.0f;

    /// <summary>Multiplies the sideways gap into the sideways (x) push of a throw.</summary>
    public static float yStrength = 2.5f;

    /// <summary>Multiplies the vertical gap into the upward (y) push of a throw.</summary>
    public static float zStrength = 4.0f;

    /// <summary>Height of the dunk bursts: just above the rim's plane, so they never flicker through it.</summary>
    public const float DunkEffectHeight = 28.01f;

    /// <summary>The y component of the world gravity.</summary>
    public static float gravity = -21.2f;
}
