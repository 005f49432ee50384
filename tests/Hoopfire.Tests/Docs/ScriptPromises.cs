namespace Hoopfire.Tests.Docs;

/// <summary>What the README says each script in docs/scripts does, checked on a run that played it.</summary>
public static class ScriptPromises
{
    private static readonly Dictionary<string, Action<DocRun>> Promises = new()
    {
        ["menu-arcade.txt"] = EndsInAnArcadeMatch,
        ["minihoop-from-menu.txt"] = CollectsTheMiniHoopPrize,
    };

    /// <summary>The scripts whose promise is known; one without would be played without anything checked.</summary>
    public static IEnumerable<string> Known => Promises.Keys;

    public static void Check(string script, DocRun run)
    {
        Assert.True(Promises.TryGetValue(script, out var promise), "docs/scripts/" + script + " has no promise in " + nameof(ScriptPromises) + ": add what the README says it does");
        promise!(run);
    }

    private static void EndsInAnArcadeMatch(DocRun run) =>
        Assert.True(run.Result is { } result && result.Groups["mode"].Value == "arcade", "no Arcade match from " + run.Told);

    // The shot went in, and a coin, dollar or ball prize reached the data folder: one is paid only by COLLECT.
    private static void CollectsTheMiniHoopPrize(DocRun run)
    {
        var data = run.Option("--data-dir");
        Assert.True(data is not null, "the prize is looked for in the --data-dir of " + run.Told);
        Assert.True(GameProcess.StoredInt(data, "ScoreMiniHoop") >= 1, "no mini-hoop basket from " + run.Told);
        var prize = GameProcess.StoredInt(data, "Coin") > 0 || GameProcess.StoredInt(data, "Dollar") > 0 || GameProcess.StoredInt(data, "SelectedBall3") is not null;
        Assert.True(prize, "no prize collected from " + run.Told + File.ReadAllText(Path.Combine(data, "prefs.json")));
    }
}
