namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>A test that starts an X server of its own; skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Path is null)
        {
            Skip = "Xvfb is not installed (apt-get install xvfb), so no X server can be started";
        }
    }

    /// <summary>Where Xvfb is, or null.</summary>
    public static string? Path { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => System.IO.Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
}
