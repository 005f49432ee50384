using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Hoopfire.Lab;

/// <summary>
/// Spreads the lab's matches over the machine's cores. The game keeps its controllers and settings in statics, so
/// two matches may not share them: each worker loads its own copy of the game's assemblies in a load context of
/// its own, and its matches run one after another on its own thread. A build compiled ahead of time (the release)
/// cannot load a second copy, so there every match runs on the lab's own, one after another.
/// </summary>
public sealed class LabWorkers
{
    private readonly MethodInfo[] workers;

    /// <summary>Loads a number of workers; with one, the matches run here, on the lab's own copy of the game.</summary>
    public LabWorkers(int count)
    {
        workers = new MethodInfo[RuntimeFeature.IsDynamicCodeSupported ? count : 1];
        for (var i = 0; i < workers.Length; i++)
        {
            workers[i] = workers.Length == 1 ? typeof(LabWorker).GetMethod(nameof(LabWorker.Play))! : Load(i);
        }
    }

    /// <summary>How many matches may run at once.</summary>
    public static int Cores => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Plays the matches with the given numbers and returns their outcomes in the workers' flat form.</summary>
    public float[] Play(LabPlan plan, IReadOnlyList<int> indices, float bestLength)
    {
        var shares = new float[workers.Length][];
        Parallel.For(0, workers.Length, new ParallelOptions { MaxDegreeOfParallelism = workers.Length }, w =>
        {
            int[] mine = [.. indices.Where((_, i) => i % workers.Length == w)];
            var s = plan.Scans;
            object[] args = [plan.Grid.Name, plan.Matches, plan.Seed, plan.Mode, (int)plan.Scene, new[] { s.From, s.To, s.LengthStep, s.AngleStep, s.MaxAngle }, bestLength, mine];
            shares[w] = (float[])workers[w].Invoke(null, args)!;
        });
        return [.. shares.SelectMany(s => s)];
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only reached where code can be loaded at run time, so never in a build compiled ahead of time")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "As above: the game's assemblies are loaded whole from their files")]
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "As above: such a build has the game's assemblies as files beside it")]
    private static MethodInfo Load(int index)
    {
        var context = new WorkerContext(index, typeof(LabWorker).Assembly.Location);
        var game = context.LoadFromAssemblyPath(typeof(LabWorker).Assembly.Location);
        return game.GetType(typeof(LabWorker).FullName!)!.GetMethod(nameof(LabWorker.Play))!;
    }

    // Loads the game's own assemblies afresh from its folder; the framework's are shared with the lab.
    private sealed class WorkerContext(int index, string gamePath) : AssemblyLoadContext("throwlab-worker-" + index)
    {
        private readonly string folder = Path.GetDirectoryName(gamePath)!;

        [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only used where code can be loaded at run time (see LabWorkers.Load)")]
        protected override Assembly? Load(AssemblyName assemblyName)
        {
            var path = Path.Combine(folder, assemblyName.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
