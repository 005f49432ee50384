namespace Hoopfire.Lab;

/// <summary>
/// Spreads the lab's matches over the machine's cores: each worker is a thread of its own that plays its share of
/// the matches one after another, every match on a runtime and a run of its own, so no two matches share anything of
/// the game's.
/// </summary>
public sealed class LabWorkers(int count)
{
    /// <summary>How many matches may run at once.</summary>
    public static int Cores => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Plays the matches with the given numbers; their outcomes come back worker by worker, each in its order of play.</summary>
    public List<LabResult> Play(LabPlan plan, IReadOnlyList<int> indices, float bestLength)
    {
        var shares = new List<LabResult>[count];
        var failures = new Exception?[count];
        var threads = new Thread[count];
        for (var w = 0; w < count; w++)
        {
            var worker = w;
            int[] mine = [.. indices.Where((_, i) => i % count == worker)];
            threads[w] = new Thread(() => failures[worker] = Catch(() => shares[worker] = LabWorker.Play(plan, mine, bestLength)))
            {
                Name = "throwlab-worker-" + w,
                IsBackground = true,
            };
            threads[w].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        if (failures.FirstOrDefault(f => f is not null) is { } failure)
        {
            throw new AggregateException(failure);
        }

        return [.. shares.SelectMany(s => s)];
    }

    // A worker's fault is handed back to the lab's thread rather than ending the process from its own.
    private static Exception? Catch(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
