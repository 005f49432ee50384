
namespace Hoopfire.Run;

/// <summary>
/// Throw strengths and world gravity, shared by every scene of a run and tuned live by the physics panel (kept in
/// the run's <see cref="ThrowTuning"/>); the dunk bursts' height.
/// </summary>
public static class Constant
{
    /// <summary>Height of the dunk bursts: just above the rim's plane, so they never flicker through it.</summary>
    public const float DunkEffectHeight = 28.01f;

    /// <summary>Multiplies the vertical gap into the forward (z) push of a throw.</summary>
    public static float xStrength
    {
        get => tuning.XStrength;
        set => tuning.XStrength = value;
    }

    /// <summary>Multiplies the sideways gap into the sideways (x) push of a throw.</summary>
    public static float yStrength
    {
        get => tuning.YStrength;
        set => tuning.YStrength = value;
    }

    /// <summary>Multiplies the vertical gap into the upward (y) push of a throw.</summary>
    public static float zStrength
    {
        get => tuning.ZStrength;
        set => tuning.ZStrength = value;
    }

    /// <summary>The y component of the world gravity.</summary>
    public static float gravity
    {
        get => tuning.Gravity;
        set => tuning.Gravity = value;
    }

    // Going through the current run on every read made a Classic autoplay frame about a fifth slower, so the run's set
    // is kept here and swapped when a new run begins.
    private static ThrowTuning tuning = Follow();

    private static ThrowTuning Follow()
    {
        GameRun.Begun += run => tuning = run.Values<ThrowTuning>();
        return GameRun.Current.Values<ThrowTuning>();
    }
}
