namespace Hoopfire.Match;

/// <summary>
/// The range of upward gaps a planner's bisection has left for one aim point. Both ends are gaps whose flights were
/// judged already (the top one always, the bottom one once a halving has raised it), so when the range is as narrow
/// as a float allows and a halving lands on one of its ends, the answer is known without flying again.
/// </summary>
internal struct GapBracket(float low, float high, float targetDepth)
{
    private bool lowJudged;

    /// <summary>The lowest gap still in the range: its flight comes down short of the aim, once judged.</summary>
    public float Low { get; private set; } = low;

    /// <summary>The highest gap still in the range: its flight does not come down short of the aim.</summary>
    public float High { get; private set; } = high;

    /// <summary>The gap the next halving tests, and the answer once the halvings are done.</summary>
    public readonly float Middle => 0.5f * (Low + High);

    /// <summary>True when the next halving tests a gap whose flight was judged already, so it changes nothing.</summary>
    public readonly bool Settled => Middle == High || (Middle == Low && lowJudged);

    /// <summary>Halves the range by where the flight of its middle gap came down.</summary>
    public void Take(float depth)
    {
        var middle = Middle;
        if (depth < targetDepth)
        {
            Low = middle;
            lowJudged = true;
        }
        else
        {
            High = middle;
        }
    }
}
