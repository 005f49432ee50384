using System.ComponentModel;
using System.Diagnostics;

namespace Hoopfire.Platform;

/// <summary>
/// Opens allowed addresses with the desktop's own opener (xdg-open, open, or explorer), passing the address
/// as a single argument and never through a shell.
/// </summary>
public sealed class DesktopUrlOpener(IDeviceLog log) : IUrlOpener
{
    /// <inheritdoc/>
    public void Open(string url)
    {
        if (!UrlPolicy.TryResolve(url, out var target, out var refusal))
        {
            log.Log("Not opening " + LogText.Escape(url) + ": " + refusal);
            return;
        }

        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(target);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Log("Cannot open " + LogText.Escape(target) + ": " + LogText.Escape(e.Message));
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
