using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The recording's `# ads` and `# prefs` lines, which its replay starts from. The game writes both into every
/// recording: the ads as one of the words of its --ads option, the preferences as the snapshot of the player's
/// store the match began with, in the store's own file format. Every ads choice grants a match at most the one
/// second chance its rules allow (the house ads after a watched promo, the scripted ones at once or never), and no
/// stored preference changes what a match scores (the ball's look, the trail, the bests shown, the prize game's
/// clocks), so a match may carry any of them; what the game never writes is refused before anyone replays it.
/// </summary>
public static class RecordingSettings
{
    /// <summary>The words the game's --ads takes.</summary>
    public static readonly IReadOnlySet<string> AdsChoices = new HashSet<string>(StringComparer.Ordinal) { "house", "complete", "skip", "fail", "off" };

    public static void Check(IReadOnlyDictionary<string, string> header)
    {
        if (!header.TryGetValue("ads", out var ads) || !AdsChoices.Contains(ads))
        {
            throw RecordingReader.Unplayable("the recording's ads are not one the game takes (house, complete, skip, fail or off)");
        }

        var skipped = new List<string>();
        if (!header.TryGetValue("prefs", out var prefs)
            || !PreferencesFile.TryRead(Encoding.UTF8.GetBytes(prefs), out _, out _, skipped)
            || skipped.Count > 0)
        {
            throw RecordingReader.Unplayable("the recording's preferences are not a preferences file the game writes");
        }
    }
}
