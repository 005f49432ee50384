namespace Hoopfire.Lab;

/// <summary>Plays one worker's share of the lab's matches, one after another on the thread it is called on.</summary>
public static class LabWorker
{
    /// <summary>Plays the numbered matches of a plan; a match's outcomes come in the order its throws were made.</summary>
    public static List<LabResult> Play(LabPlan plan, IReadOnlyList<int> indices, float bestLength)
    {
        var results = new List<LabResult>();
        foreach (var index in indices)
        {
            var order = 0;
            foreach (var outcome in plan.Play(index, bestLength))
            {
                results.Add(new LabResult(index, order++, outcome.Slot, outcome.Made, outcome.RimSeconds));
            }
        }

        return results;
    }
}
