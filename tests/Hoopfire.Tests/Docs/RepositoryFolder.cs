namespace Hoopfire.Tests.Docs;

/// <summary>The checkout the tests were built from: the nearest folder above the test assembly that holds the solution.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hoopfire.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("No Hoopfire.slnx in any folder above " + AppContext.BaseDirectory);
    }
}
