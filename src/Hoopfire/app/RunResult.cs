using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.App;

/// <summary>
/// The one line a headless run prints at its end: for a match, its mode, score, the stored best of that mode,
/// the coins, the frames and the state's hash; elsewhere the scene instead of the match's figures.
/// </summary>
public static class RunResult
{
    /// <summary>The result line of a run that has ended after <paramref name="frames"/> frames in the state hashed as <paramref name="hash"/>.</summary>
    public static string Line(Runtime runtime, long frames, string hash)
    {
        if (Singleton.Live(GameManager.instance) is not { } match)
        {
            var scene = runtime.Scenes.ActiveScene?.name ?? "none";
            return string.Create(CultureInfo.InvariantCulture, $"result scene={scene} coins={PrefsUtil.GetCoin()} frames={frames} hash={hash}");
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"result mode={match.rules.Name} score={match.score} best={match.rules.StoredBest()} coins={PrefsUtil.GetCoin()} frames={frames} hash={hash}");
    }
}
