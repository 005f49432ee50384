namespace Hoopfire.Shell;

/// <summary>
/// The list file of other games: where it lives and how its lines become entries. Lines are "$"-separated
/// fields (title, icon address, Android package, iOS id, store page) with no escaping or trimming.
/// </summary>
public static class MoreGamesList
{
    /// <summary>The list file's name under the base address.</summary>
    public const string FileName = "more_game.txt";

    /// <summary>The most entries kept from one file; the rest of a longer file is ignored.</summary>
    public const int MaxEntries = 100;

    /// <summary>A package id that stands for "no Android version".</summary>
    public const string NoPackage = "_";

    private static readonly char[] LineBreaks = ['\r', '\n'];

    /// <summary>The list file's address under a base address; an empty base leaves the bare file name, which nothing fetches.</summary>
    public static string Address(string baseUrl)
    {
        if (baseUrl.Length == 0 || baseUrl.EndsWith('/'))
        {
            return baseUrl + FileName;
        }

        return baseUrl + "/" + FileName;
    }

    /// <summary>
    /// Appends the body's entries to <paramref name="items"/> in file order, until it holds <see cref="MaxEntries"/>.
    /// A line with fewer than five fields is skipped, and so is a game without an Android package and the game
    /// whose package is <paramref name="ownBundleId"/>.
    /// </summary>
    public static void Parse(string body, string ownBundleId, List<SimpleGameItem> items)
    {
        // A carriage return and a line feed each end a line; the empty line between the two has too few fields.
        foreach (var line in body.Split(LineBreaks))
        {
            if (items.Count >= MaxEntries)
            {
                return;
            }

            if (ParseLine(line, ownBundleId) is { } item)
            {
                items.Add(item);
            }
        }
    }

    private static SimpleGameItem? ParseLine(string line, string ownBundleId)
    {
        var fields = line.Split('$');
        if (fields.Length < 5)
        {
            return null;
        }

        var bundleId = fields[2];
        if (bundleId == NoPackage || bundleId == ownBundleId)
        {
            return null;
        }

        return new SimpleGameItem(fields[0], fields[1], bundleId, fields[3], fields[4]);
    }
}
