namespace Hoopfire.Run;

/// <summary>
/// Throw strengths and world gravity, shared by every scene of a run and tuned live by the physics panel (kept in
/// the current run's <see cref="GameRun.Tuning"/>); the dunk bursts' height.
/// </summary>
public static class Constant
{
    /// <summary>Height of the dunk bursts: just above the rim's plane, so they never flicker through it.</summary>
    public const float DunkEffectHeight = 28.01f;

    /// <summary>Multiplies the vertical gap into the forward (z) push of a throw.</summary>
    public static float xStrength
    {
        get => Tuning.XStrength;
        set => Tuning.XStrength = value;
    }

    /// <summary>Multiplies the sideways gap into the sideways (x) push of a throw.</summary>
    public static float yStrength
    {
        get => Tuning.YStrength;
        set => Tuning.YStrength = value;
    }

    /// <summary>Multiplies the vertical gap into the upward (y) push of a throw.</summary>
    public static float zStrength
    {
        get => Tuning.ZStrength;
        set => Tuning.ZStrength = value;
    }

    /// <summary>The y component of the world gravity.</summary>
    public static float gravity
    {
        get => Tuning.Gravity;
        set => Tuning.Gravity = value;
    }

    private static ThrowTuning Tuning => GameRun.Current.Tuning;
}
