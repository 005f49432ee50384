/*
 * Runs the lab in two rounds of matches, the second aimed with what the first found, or hands over
 * to LabSession when a recording path is set. The first round plays the grid's matches and a scan
 * of flick lengths, told apart by match number. The middle of the scoring lengths then becomes the
 * length passed to the second round, which scans angles, so the two rounds cannot be swapped or
 * run together.
 */
using System.Globalization;

namespace Hoopfire.Lab;

/// <summary>
/// The throw lab: plays human-like flicks through the real Game scene and prints how often they go in, how wide
/// the scoring window is in sweep length and angle, and how long a made throw flies.
/// </summary>
public static class ThrowLabRunner
{
    private const float HoleFraction = 0.02f;
    private const float FallbackLength = 1f / 3f;

    /// <summary>Plays the lab and prints exactly six lines, or records one session of flicks; returns the exit code.</summary>
    public static int Run(ThrowLabOptions options, TextWriter output)
    {
        if (options.Record is not { } path)
        {
            return Run(options, LabScans.Fine, LabWorkers.Cores, output);
        }

        using var script = new StreamWriter(path);
        // The throw count is an upper limit here: the match may end sooner, so the number printed
        // can be smaller.
        var played = LabSession.Record(options, options.Throws, script);
        output.WriteLine("flicks_recorded " + played.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    public static int Run(ThrowLabOptions options, LabScans scans, int cores, TextWriter output)
    {
        var plan = new LabPlan(options.Grid, options.Throws, options.Seed, options.Mode, scans, options.Scene);
        var workers = new LabWorkers(Math.Min(cores, plan.FirstPhase));
        var first = workers.Play(plan, [.. Enumerable.Range(0, plan.FirstPhase)], FallbackLength);
        var lengths = new bool[scans.LengthCount];
        // Results arrive worker by worker, so each is placed by its match number, not by its
        // position in the list.
        foreach (var o in first.Where(o => o.Index >= plan.Matches))
        {
            lengths[o.Index - plan.Matches] = o.Made;
        }

        var window = ScoringWindow.Widest(lengths, scans.From, scans.LengthStep, HoleFraction);
        var best = window is { } w ? (w.Low + w.High) / 2f : FallbackLength;
        var angles = workers.Play(plan, [.. Enumerable.Range(plan.FirstPhase, plan.SecondPhase)], best);
        Print(output, plan, first, window, angles);
        return 0;
    }

    private static void Print(TextWriter output, LabPlan plan, List<LabResult> first, (float Low, float High)? window, List<LabResult> angles)
    {
        var grid = first.Where(o => o.Index < plan.Matches).ToList();
        var firstThrows = grid.Where(o => o.Order == 0).ToList();
        var laterThrows = grid.Where(o => o.Order == 1).ToList();
        var worst = plan.Slots.Min(s => Rate(grid.Where(o => o.Slot == s).ToList()));
        // Half the window's width as a share of its middle: 0.30 to 0.36 gives 0.06 / 0.66, or
        // 9.1.
        var pct = window is { } w ? (w.High - w.Low) / (w.High + w.Low) * 100f : 0f;
        // Sorting by match number restores the scan's step order, since SureSteps compares
        // neighbours by position.
        var sure = plan.Slots.Min(s => ScoringWindow.SureSteps([.. angles.Where(o => o.Slot == s).OrderBy(o => o.Index).Select(o => o.Made)]));
        // One NaN would turn the whole average into NaN.
        var makes = grid.Where(o => o.Made && !float.IsNaN(o.RimSeconds)).ToList();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("first_throw_make_rate " + Rate(firstThrows).ToString("F3", c));
        output.WriteLine("later_throw_make_rate " + Rate(laterThrows).ToString("F3", c));
        output.WriteLine("worst_rack_ball_make_rate " + worst.ToString("F3", c));
        output.WriteLine("length_window_pct " + pct.ToString("F1", c));
        output.WriteLine("angle_window_deg " + (sure * plan.Scans.AngleStep).ToString("F2", c));
        output.WriteLine("flight_s " + (makes.Count > 0 ? makes.Average(o => o.RimSeconds) : 0f).ToString("F2", c));
    }

    /// <summary>
    /// An empty list rates 0 rather than NaN, so a slot without throws pulls the worst rate to 0.
    /// </summary>
    private static float Rate(List<LabResult> throws) => throws.Count == 0 ? 0f : throws.Count(o => o.Made) / (float)throws.Count;
}
