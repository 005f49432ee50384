namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>
/// Runs the smoke scene in a real window once, in a child process on the test display, and keeps the screenshot
/// it saved. raylib's window is process-wide state, so the test process itself never opens one.
/// </summary>
public sealed class SmokeShot : IDisposable
{
    private const int Frames = 120;
    private readonly XDisplay? display;
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoopfire-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeShot()
    {
        if (XDisplay.Unavailable is not null)
        {
            return;
        }

        display = new XDisplay();
        Directory.CreateDirectory(folder);
        var name = display.Name ?? throw new InvalidOperationException("Xvfb did not start");
        (Image, Output) = Shoot(name, "portrait.png", 540, 960, 2);
        (SquareImage, var squareOutput) = Shoot(name, "square.png", 800, 800, 2);
        (SingleScaleImage, var singleOutput) = Shoot(name, "single.png", 540, 960, 1);
        Output += squareOutput + singleOutput;
    }

    /// <summary>What the children printed, for failure messages.</summary>
    public string Output { get; } = "";

    /// <summary>The last frame in the default portrait window, or null when none was written.</summary>
    internal PngImage? Image { get; }

    /// <summary>The last frame in a square window, or null when none was written.</summary>
    internal PngImage? SquareImage { get; }

    /// <summary>The last frame in the portrait window drawn at the view's own size, or null when none was written.</summary>
    internal PngImage? SingleScaleImage { get; }

    public void Dispose()
    {
        display?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    private (PngImage? Image, string Output) Shoot(string displayName, string file, int width, int height, int scale)
    {
        var path = System.IO.Path.Combine(folder, file);
        var output = Run(displayName, path, width, height, scale);
        return (File.Exists(path) ? PngImage.Read(path) : null, output);
    }

    private static string Run(string displayName, string path, int width, int height, int scale)
    {
        var args = new object[] { path, Frames, width, height, scale }.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)!);
        var (code, output, errors) = GameProcess.RunAssembly(typeof(WindowProbe).Assembly.Location, args, displayName);
        return path + ": exit " + code + "\n" + output + errors;
    }
}
