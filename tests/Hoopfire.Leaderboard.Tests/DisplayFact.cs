namespace Hoopfire.Leaderboard.Tests;

/// <summary>A test that plays the game in a real window on a virtual screen of its own: skipped where xvfb-run is missing.</summary>
public sealed class DisplayFact : FactAttribute
{
    public DisplayFact()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (!path.Split(':').Any(folder => File.Exists(Path.Combine(folder, "xvfb-run"))))
        {
            Skip = "xvfb-run is not installed, so the game's window has no virtual screen to open on";
        }
    }
}
