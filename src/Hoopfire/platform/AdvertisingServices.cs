using Hoopfire.Engine.Core;

namespace Hoopfire.Platform;

/// <summary>Chooses the advertising service for a run: the desktop's house ads, or a scripted one.</summary>
public static class AdvertisingServices
{
    /// <summary>The words that pick a scripted service.</summary>
    public static IReadOnlyList<string> Modes { get; } = ["complete", "skip", "fail", "off"];

    /// <summary>The scripted outcome a word names, or null for any other word.</summary>
    public static ScriptedAdOutcome? ParseMode(string text) => text switch
    {
        "complete" => ScriptedAdOutcome.Complete,
        "skip" => ScriptedAdOutcome.Skip,
        "fail" => ScriptedAdOutcome.Fail,
        "off" => ScriptedAdOutcome.Off,
        _ => null,
    };

    /// <summary>The scripted service for a mode, or the house-ad player when no mode was chosen.</summary>
    public static IAdvertisingService Create(ScriptedAdOutcome? mode, Runtime runtime) =>
        mode is { } outcome ? new ScriptedAdvertisingService(outcome, runtime.MainThread) : new HouseAdPlayer(runtime);
}
