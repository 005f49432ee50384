using System.Globalization;
using System.Text;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Scenes;

namespace Hoopfire.App;

/// <summary>
/// The header a recording starts with: besides the pointer, everything that decides how the session plays (the
/// simulation version, the first scene, the mode, the seed, the view's size, the moment it began, the ads and the
/// stored preferences it started from), so the file replays with no other options.
/// </summary>
public static class SessionHeader
{
    public const string SimulationKey = "simulation";
    public const string SceneKey = "scene";
    public const string ModeKey = "mode";
    public const string SeedKey = "seed";
    public const string ViewKey = "view";
    public const string NowKey = "now";
    public const string AdsKey = "ads";
    public const string PrefsKey = "prefs";

    /// <summary>The online leaderboard's session a match was played in; its replay ends where the match is left.</summary>
    public const string SessionKey = "session";

    /// <summary>The header for a session started with these options at <paramref name="start"/>, from these stored entries.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Entries(LaunchOptions options, DateTime start, IReadOnlyDictionary<string, object> prefs)
    {
        var entries = new List<KeyValuePair<string, string>>
        {
            new(SimulationKey, SimulationVersion.Id),
            new(SceneKey, options.Scene ?? SceneCatalog.Boot),
        };
        if (options.Mode is { } mode)
        {
            entries.Add(new(ModeKey, MatchRules.Modes[mode].Name));
        }

        entries.Add(new(SeedKey, options.Seed.ToString(CultureInfo.InvariantCulture)));
        entries.Add(new(ViewKey, View(options.Width, options.Height)));
        entries.Add(new(NowKey, Moment(start)));
        entries.Add(new(AdsKey, options.AdsWord));
        entries.Add(new(PrefsKey, Encoding.UTF8.GetString(PreferencesFile.Write(prefs, indented: false))));
        return entries;
    }

    /// <summary>A view size as the header and --size write it.</summary>
    public static string View(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");

    /// <summary>A moment as the header and --now write it.</summary>
    public static string Moment(DateTime moment) => moment.ToString(OptionParsers.MomentFormat, CultureInfo.InvariantCulture);

    /// <summary>The moment a session begins: the one asked for, or now to the whole second, as a header can hold it.</summary>
    public static DateTime StartOf(DateTime? asked, DateTime now) =>
        asked ?? new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Local);
}
