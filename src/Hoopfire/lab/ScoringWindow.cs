namespace Hoopfire.Lab;

/// <summary>Spans of a scan's steps that score.</summary>
public static class ScoringWindow
{
    /// <summary>
    /// The widest span of a length scan's scoring steps (lengths from <paramref name="from"/> in steps of
    /// <paramref name="step"/>) in which no miss band is wider than <paramref name="holeFraction"/> of the length it
    /// lies at: its shortest and longest scoring lengths, or none when nothing scores.
    /// </summary>
    public static (float Low, float High)? Widest(IReadOnlyList<bool> made, float from, float step, float holeFraction)
    {
        (float Low, float High)? best = null;
        var start = -1;
        var last = -1;
        for (var i = 0; i < made.Count; i++)
        {
            if (!made[i])
            {
                continue;
            }

            var length = from + i * step;
            if (start < 0 || (i - last - 1) * step > holeFraction * length + 1e-6f)
            {
                start = i;
            }

            last = i;
            if (best is not { } b || (last - start) * step > b.High - b.Low + 1e-6f)
            {
                best = (from + start * step, length);
            }
        }

        return best;
    }

    /// <summary>How many steps either way of the middle step all score, the narrower side counting; 0 if the middle misses.</summary>
    public static int SureSteps(IReadOnlyList<bool> made)
    {
        var middle = made.Count / 2;
        if (!made[middle])
        {
            return 0;
        }

        var steps = 0;
        while (middle - steps - 1 >= 0 && middle + steps + 1 < made.Count && made[middle - steps - 1] && made[middle + steps + 1])
        {
            steps++;
        }

        return steps;
    }
}
