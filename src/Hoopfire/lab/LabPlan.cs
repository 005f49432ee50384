using Hoopfire.Engine.Core;

namespace Hoopfire.Lab;

/// <summary>
/// The lab's matches, numbered so any worker can play any of them and get the same result: first the grid's
/// matches (each a first throw and, after it, a later throw), then the measuring flicks of the middle ball at
/// growing lengths, then the measuring flicks of every rack ball at turning angles. The measuring flicks meet a
/// still hoop; only the grid's matches slide it when the grid leads a moving hoop.
/// </summary>
public sealed class LabPlan
{
    public LabPlan(FlickGrid grid, int matches, int seed, int mode, LabScans scans, LabScene scene = LabScene.Game)
    {
        Grid = grid;
        Scans = scans;
        Matches = matches;
        Seed = seed;
        Mode = mode;
        Scene = scene;
        Slots = scene == LabScene.MiniHoop ? [1] : SlotsOf(mode);
    }

    /// <summary>The rack balls of a mode: Arcade's three in the middle, Classic's five.</summary>
    public static int[] SlotsOf(int mode) => mode == 1 ? [2, 3, 4] : [1, 2, 3, 4, 5];

    /// <summary>The grid the matches' flicks come from.</summary>
    public FlickGrid Grid { get; }

    /// <summary>How finely lengths and angles are scanned.</summary>
    public LabScans Scans { get; }

    /// <summary>How many grid matches.</summary>
    public int Matches { get; }

    public int Seed { get; }

    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public int Mode { get; }

    /// <summary>Where the flicks are thrown.</summary>
    public LabScene Scene { get; }

    /// <summary>The balls flicked: the mode's rack balls, or the booth's one ball on its tee.</summary>
    public int[] Slots { get; }

    /// <summary>
    /// Plays one numbered match and tells what came of its throws: a grid match gives its first and its later
    /// throw, a scan match its one throw. The angle scan flicks at <paramref name="bestLength"/>.
    /// </summary>
    public ThrowOutcome[] Play(int index, float bestLength)
    {
        var seed = unchecked(Seed * 7919 + index);
        if (index < Matches)
        {
            using var match = Open(seed, Grid.LeadError > 0f ? new LabHoopLead(Grid.LeadError, seed) : null);
            var random = new GameRandom(unchecked(Seed * 104729 + index));
            var slot = Slots[random.Range(0, Slots.Length)];
            var earlier = Slots[(Array.IndexOf(Slots, slot) + random.Range(1, Slots.Length)) % Slots.Length];
            var first = match.Throw(Grid.Draw(random, earlier), Grid.ByStick);
            match.Settle();
            return [first, match.Throw(Grid.Draw(random, slot), Grid.ByStick)];
        }

        using var scan = Open(seed, null);
        index -= Matches;
        if (index < Scans.LengthCount)
        {
            return [scan.Throw(Flick.Measuring(Slots[Slots.Length / 2], Scans.LengthAt(index), 0f))];
        }

        index -= Scans.LengthCount;
        return [scan.Throw(Flick.Measuring(Slots[index / Scans.AngleCount], bestLength, Scans.AngleAt(index % Scans.AngleCount)))];
    }

    /// <summary>Numbers of the grid matches and the length scan, played before the best length is known.</summary>
    public int FirstPhase => Matches + Scans.LengthCount;

    /// <summary>Numbers of the angle scan, after the first phase.</summary>
    public int SecondPhase => Slots.Length * Scans.AngleCount;

    private ILabTable Open(int seed, LabHoopLead? lead) =>
        Scene == LabScene.MiniHoop ? new LabBooth(seed) : new LabMatch(Mode, seed, lead: lead);
}
