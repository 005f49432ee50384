namespace Hoopfire.Tests;

/// <summary>The checkout the tests were built from, found by walking up from the test assembly to the solution file.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find(AppContext.BaseDirectory);

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hoopfire.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("no Hoopfire.slnx above " + start);
    }
}
