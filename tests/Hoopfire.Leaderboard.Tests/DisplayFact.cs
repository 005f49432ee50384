namespace Hoopfire.Leaderboard.Tests;

/// <summary>A test that plays the game in a real window: skipped where there is no display to open one on.</summary>
public sealed class DisplayFact : FactAttribute
{
    public DisplayFact()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display to open the game's window on (the tests run under xvfb-run)";
        }
    }
}
