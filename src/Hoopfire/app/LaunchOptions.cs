using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public long? Frames { get; init; }

    /// <summary>Start in this scene instead of the boot scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Match mode before the first scene: 0 Classic, 1 Arcade.</summary>
    public int? Mode { get; init; }

    /// <summary>Where preferences and the log live; the default data folder when null.</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Local moment the wall clock starts at.</summary>
    public DateTime? Now { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>True when the window size was given; otherwise the window fits the screen or takes its remembered place.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Save the last frame as a PNG here.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Pointer events to replay.</summary>
    public InputScript? Input { get; init; }

    /// <summary>Write the session's pointer events here as an input script; nothing is recorded when null.</summary>
    public string? Record { get; init; }

    /// <summary>Scene pixels per view pixel in the window.</summary>
    public RenderScale RenderScale { get; init; }

    /// <summary>Most frames the window draws a second: 60, 30, 20 or 15.</summary>
    public int DrawRate { get; init; } = 60;

    /// <summary>Scripted advertising outcome; the house-ad player when null.</summary>
    public ScriptedAdOutcome? Ads { get; init; }

    /// <summary>The --ads word that chose <see cref="Ads"/>.</summary>
    public string AdsWord { get; init; } = OptionParsers.HouseAds;

    /// <summary>The preferences a replayed recording starts from, kept in memory; the data folder's store when null.</summary>
    public IDictionary<string, object>? StartPrefs { get; init; }

    /// <summary>A replayed recording is held to the state hashes it noted (not when options replaced what it recorded).</summary>
    public bool HoldToRecording { get; init; }

    /// <summary>The online session a replayed match was played in; null for any other replay or run.</summary>
    public string? OnlineSession { get; init; }

    /// <summary>A seeded player sweeps the balls.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Every log entry is echoed to standard error, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>HTTPS base address of the list of other games; empty means none.</summary>
    public string MoreGamesUrl { get; init; } = "";

    /// <summary>The name to take part in the online leaderboard under without being asked; null to ask the player.</summary>
    public string? LeaderboardName { get; init; }

    /// <summary>Base address of the online leaderboard; empty means the game stays offline.</summary>
    public string LeaderboardUrl { get; init; } = "";
}
