namespace Hoopfire.Platform;

/// <summary>The headless host's opener: applies the same rules as the desktop, then logs instead of opening.</summary>
public sealed class LoggingUrlOpener(IDeviceLog log) : IUrlOpener
{
    /// <inheritdoc/>
    public void Open(string url)
    {
        if (UrlPolicy.TryResolve(url, out var target, out var refusal))
        {
            log.Log("Open URL: " + LogText.Escape(target));
        }
        else
        {
            log.Log("Not opening " + LogText.Escape(url) + ": " + refusal);
        }
    }
}
