using System.Globalization;
using System.Text;
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Scenes;

namespace Hoopfire.App;

/// <summary>
/// Turns a recording's header into the options of its replay: what the command line gave wins, with one warning
/// line for each thing it changes (and the replay is then no longer held to the recording's state hashes), the
/// rest comes from the header, the length from the end line, and the preferences from the snapshot the recording
/// started with. A recording made by another simulation version is refused unless asked for.
/// </summary>
public static class RecordingReplay
{
    private static readonly Field[] Fields =
    [
        new(SessionHeader.SceneKey, "--scene", o => o.Scene ?? SceneCatalog.Boot, TakeScene),
        new(SessionHeader.ModeKey, "--mode", o => o.Mode is { } m ? MatchRules.Modes[m].Name : null, (o, t) => OptionParsers.Mode(t) is { } m ? o with { Mode = m } : null),
        new(SessionHeader.SeedKey, "--seed", o => o.Seed.ToString(CultureInfo.InvariantCulture), TakeSeed),
        new(SessionHeader.ViewKey, "--size", o => SessionHeader.View(o.Width, o.Height), TakeView),
        new(SessionHeader.NowKey, "--now", o => o.Now is { } now ? SessionHeader.Moment(now) : null, TakeNow),
        new(SessionHeader.AdsKey, "--ads", o => o.AdsWord, (o, t) => OptionParsers.IsAdsChoice(t) ? o with { AdsWord = t, Ads = AdvertisingServices.ParseMode(t) } : null),
    ];

    /// <summary>
    /// The options that replay <paramref name="script"/>, given those the command line set (<paramref name="given"/>
    /// names the options it gave); or the one-line reason it cannot be replayed.
    /// </summary>
    public static (LaunchOptions? Options, string? Problem) Apply(
        LaunchOptions options, InputScript script, IReadOnlySet<string> given, bool forceVersion, TextWriter warnings)
    {
        var header = script.Notes.Header;
        var recorded = header.GetValueOrDefault(SessionHeader.SimulationKey, "unknown");
        if (recorded != SimulationVersion.Id)
        {
            if (!forceVersion)
            {
                return (null, $"the recording was made by simulation {LogText.Escape(recorded)} and this game is simulation {SimulationVersion.Id}, so it would not play the same; --force-version replays it anyway");
            }

            warnings.WriteLine($"hoopfire: replaying a recording of simulation {LogText.Escape(recorded)} on simulation {SimulationVersion.Id}");
        }

        var held = true;
        foreach (var field in Fields)
        {
            var written = header.GetValueOrDefault(field.Key);
            if (given.Contains(field.Option))
            {
                held &= !Differs(field, field.Given(options), written, warnings);
                continue;
            }

            if (written is not null)
            {
                options = field.Take(options, written) ?? options;
                if (field.Given(options) != written)
                {
                    return (null, $"the recording's header has a bad {field.Key}: '{LogText.Escape(written)}'");
                }
            }
        }

        if (!TryPrefs(header, out var prefs))
        {
            return (null, "the recording's header has preferences that do not read");
        }

        return (options with
        {
            Frames = given.Contains("--frames") ? options.Frames : script.Notes.EndFrames ?? options.Frames,
            StartPrefs = prefs,
            HoldToRecording = held,
            OnlineSession = header.GetValueOrDefault(SessionHeader.SessionKey),
        }, null);
    }

    private static bool Differs(Field field, string? chosen, string? written, TextWriter warnings)
    {
        if (chosen == written)
        {
            return false;
        }

        var was = written is null ? "none" : LogText.Escape(written);
        warnings.WriteLine($"hoopfire: {field.Option} {chosen} replaces the recording's {field.Key} {was}; the replay is not held to the recording's state");
        return true;
    }

    private static bool TryPrefs(IReadOnlyDictionary<string, string> header, out Dictionary<string, object> prefs)
    {
        prefs = new Dictionary<string, object>(StringComparer.Ordinal);
        return !header.TryGetValue(SessionHeader.PrefsKey, out var text)
            || PreferencesFile.TryRead(Encoding.UTF8.GetBytes(text), out prefs, out _, []);
    }

    private static LaunchOptions? TakeScene(LaunchOptions options, string text) =>
        text == SceneCatalog.Boot ? options with { Scene = null }
        : SceneCatalog.PlayableScenes.Contains(text) ? options with { Scene = text }
        : null;

    private static LaunchOptions? TakeSeed(LaunchOptions options, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? options with { Seed = seed } : null;

    private static LaunchOptions? TakeView(LaunchOptions options, string text) =>
        SizeText.Parse(text) is { } size ? options with { Width = size.Width, Height = size.Height, SizeGiven = true } : null;

    private static LaunchOptions? TakeNow(LaunchOptions options, string text) =>
        OptionParsers.Moment(text) is { } moment && OptionParsers.IsSaneYear(moment) ? options with { Now = moment } : null;

    /// <summary>One header entry: its key, the option that sets the same thing, that option's value as the header writes it, and how a header value sets it.</summary>
    private sealed record Field(string Key, string Option, Func<LaunchOptions, string?> Given, Func<LaunchOptions, string, LaunchOptions?> Take);
}
