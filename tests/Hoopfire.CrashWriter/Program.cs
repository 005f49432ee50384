using System.Globalization;
using Hoopfire.Platform;

namespace Hoopfire.CrashWriter;

/// <summary>
/// Saves the preferences store in a data folder over and over until it is killed. Each save is one round:
/// every key gets the round's number, so a file that mixes two rounds, or does not read at all, shows a
/// save that a kill tore apart. Prints "saving" once the first round is on disk. With "--autoplay FOLDER SEED"
/// it plays the game instead and reports each save of the coins (<see cref="AutoplaySaves"/>); with "--outbox FOLDER
/// FIRST" it keeps runs in an outbox (<see cref="OutboxWrites"/>).
/// </summary>
public static class Program
{
    /// <summary>Number of int keys written each round, enough to make one save take a while.</summary>
    public const int KeyCount = 400;

    /// <summary>Runs rounds until killed, continuing from the round the folder's store already holds.</summary>
    public static int Main(string[] args)
    {
        if (args is ["--autoplay", var folder, var seed])
        {
            return AutoplaySaves.Run(folder, int.Parse(seed, CultureInfo.InvariantCulture));
        }

        if (args is ["--outbox", var outbox, var first])
        {
            return OutboxWrites.Run(outbox, int.Parse(first, CultureInfo.InvariantCulture));
        }

        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Hoopfire.CrashWriter <data folder> | --autoplay <data folder> <seed> | --outbox <data folder> <first run>");
            return 2;
        }

        var log = new MemoryDeviceLog();
        var store = new JsonPreferencesStore(args[0], log, new SystemWallClock());
        foreach (var line in log.Lines)
        {
            Console.Error.WriteLine(line);
        }

        var round = store.GetInt("Round") + 1;
        WriteRound(store, round);
        store.Save();
        Console.Out.WriteLine("saving");
        Console.Out.Flush();
        while (true)
        {
            round++;
            WriteRound(store, round);
            store.Save();
        }
    }

    /// <summary>The int key number <paramref name="n"/> of a round.</summary>
    public static string Key(int n) => "Key" + n.ToString(CultureInfo.InvariantCulture);

    private static void WriteRound(IPreferencesStore store, int round)
    {
        store.SetInt("Round", round);
        store.SetFloat("Half", round + 0.5f);
        store.SetString("Label", "round " + round.ToString(CultureInfo.InvariantCulture));
        for (var n = 0; n < KeyCount; n++)
        {
            store.SetInt(Key(n), round);
        }
    }
}
