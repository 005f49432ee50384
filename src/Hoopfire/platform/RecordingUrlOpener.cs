namespace Hoopfire.Platform;

/// <summary>An opener that only remembers what it was asked to open: the test double.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>Every address asked for, as given, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <inheritdoc/>
    public void Open(string url) => opened.Add(url);
}
