namespace Hoopfire.Engine.Core;

/// <summary>The registration rule shared by every controller with a static instance.</summary>
public static class Singleton
{
    /// <summary>
    /// Registers <paramref name="candidate"/> when the slot holds no live instance. Otherwise the candidate's
    /// object is removed at the end of the frame and false is returned; its remaining creation steps still run.
    /// </summary>
    public static bool Register<T>(ref T? slot, T candidate) where T : Component
    {
        if (slot is { IsAlive: true } && !ReferenceEquals(slot, candidate))
        {
            candidate.Destroy(candidate.gameObject);
            return false;
        }

        slot = candidate;
        return true;
    }

    /// <summary>The instance when it is live; a destroyed instance reads as absent.</summary>
    public static T? Live<T>(T? slot) where T : Component => slot is { IsAlive: true } ? slot : null;
}
