namespace Hoopfire.Match;

/// <summary>
/// The time and the reach after each sub-step of a planned flight, which hang only on the ball's drag: counted once,
/// sub-step by sub-step in the same float sums a flight would make, so a flight reads exactly what it would have
/// summed. Reach is how far sideways the ball gets per unit of sideways launch speed: drag slows every axis alike.
/// </summary>
internal sealed class FlightClock
{
    /// <summary>Counts a flight's clock for a ball of linear drag <paramref name="drag"/>, for up to <paramref name="longest"/> seconds.</summary>
    internal FlightClock(float drag, float step, int substeps, float longest)
    {
        Damp = 1f / (1f + drag * step);
        var h = step / substeps;
        var seconds = new List<float>();
        var reach = new List<float>();
        var slowing = new List<float>();
        var (time, far, slow) = (0f, 0f, 1f);
        while (time < longest)
        {
            slow *= Damp;
            slowing.Add(slow);
            for (var i = 0; i < substeps; i++)
            {
                far += slow * h;
                time += h;
                reach.Add(far);
                seconds.Add(time);
            }
        }

        (Seconds, Reach, Slowing) = ([.. seconds], [.. reach], [.. slowing]);
    }

    /// <summary>What each frame keeps of the ball's speed.</summary>
    internal float Damp { get; }

    /// <summary>Frames in the longest flight.</summary>
    internal int Frames => Slowing.Length;

    /// <summary>Seconds flown after each sub-step.</summary>
    internal float[] Seconds { get; }

    /// <summary>Reach after each sub-step.</summary>
    internal float[] Reach { get; }

    /// <summary>What is left of the launch speed in each frame.</summary>
    internal float[] Slowing { get; }
}
