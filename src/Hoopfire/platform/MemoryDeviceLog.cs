namespace Hoopfire.Platform;

/// <summary>A device log that keeps its lines in memory: the test double.</summary>
public sealed class MemoryDeviceLog : IDeviceLog
{
    private readonly List<string> lines = [];

    /// <summary>Every line written so far, in order.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <inheritdoc/>
    public void Log(string line) => lines.Add(line);
}
