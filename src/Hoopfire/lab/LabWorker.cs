namespace Hoopfire.Lab;

/// <summary>
/// Plays a share of the lab's matches. Its arguments and result are plain numbers and text, so a worker loaded in
/// a context of its own (with its own copy of the game's statics) can be called from the lab's.
/// </summary>
public static class LabWorker
{
    /// <summary>Values per outcome in <see cref="Play"/>'s result: match number, slot, made (0 or 1), rim seconds.</summary>
    public const int Stride = 4;

    /// <summary>Plays the numbered matches of a plan and returns their outcomes, <see cref="Stride"/> values each.</summary>
    public static float[] Play(string grid, int matches, int seed, int mode, int scene, float[] scans, float bestLength, int[] indices)
    {
        var plan = new LabPlan(FlickGrid.Named(grid)!, matches, seed, mode, new LabScans(scans[0], scans[1], scans[2], scans[3], scans[4]), (LabScene)scene);
        var result = new List<float>();
        foreach (var index in indices)
        {
            foreach (var outcome in plan.Play(index, bestLength))
            {
                result.AddRange([index, outcome.Slot, outcome.Made ? 1f : 0f, outcome.RimSeconds]);
            }
        }

        return [.. result];
    }
}
