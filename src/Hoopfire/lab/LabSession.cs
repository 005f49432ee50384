using Hoopfire.Engine.Core;

namespace Hoopfire.Lab;

/// <summary>
/// One match in which the lab plays its grid's flicks one after another, each at a rack ball drawn at random,
/// until the round ends or the flicks run out, writing every pointer event down: a person's session, as an input
/// script the game can replay.
/// </summary>
public static class LabSession
{
    /// <summary>Plays up to <paramref name="flicks"/> flicks and writes the session to <paramref name="script"/>; returns the flicks played.</summary>
    public static int Record(ThrowLabOptions options, int flicks, TextWriter script)
    {
        var slots = LabPlan.SlotsOf(options.Mode);
        var random = new GameRandom(options.Seed);
        using var match = new LabMatch(options.Mode, options.Seed, script);
        var played = 0;
        while (played < flicks && match.Playing)
        {
            match.Throw(options.Grid.Draw(random, slots[random.Range(0, slots.Length)]), options.Grid.ByStick);
            match.Settle();
            played++;
        }

        return played;
    }
}
