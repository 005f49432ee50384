namespace Hoopfire.Engine.Hosting;

/// <summary>
/// What a recording says about itself beside its events: the header (what decided the session), the state
/// hashes it noted on the way and at its end. Empty for a script written by hand.
/// </summary>
public sealed class RecordingNotes
{
    private readonly Dictionary<string, string> header = new(StringComparer.Ordinal);
    private readonly Dictionary<long, string> checkpoints = [];

    /// <summary>True when the script starts with a recording's title.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>The header's entries by key; empty for a script that is no recording.</summary>
    public IReadOnlyDictionary<string, string> Header => header;

    /// <summary>The state's hash after a number of frames, at each checkpoint.</summary>
    public IReadOnlyDictionary<long, string> Checkpoints => checkpoints;

    /// <summary>How many frames the recorded session ran, from its end line; null when it has none.</summary>
    public long? EndFrames { get; private set; }

    /// <summary>The state's hash at the end of the recorded session; null when the end line carries none.</summary>
    public string? EndHash { get; private set; }

    /// <summary>
    /// Reads one comment line; <paramref name="first"/> says it is the script's first line and <paramref name="afterEvents"/>
    /// that an event came before it (header lines stand before the events). Returns why a line that claims to be a
    /// checkpoint or a repeated header entry is bad, or null.
    /// </summary>
    internal string? Read(string line, bool first, bool afterEvents)
    {
        if (first && line == RecordingFormat.Title)
        {
            IsRecording = true;
        }
        else if (RecordingFormat.IsCheckpoint(line))
        {
            return ReadCheckpoint(line);
        }
        else if (RecordingFormat.TryEnd(line, out var frames, out var hash))
        {
            EndFrames = frames;
            EndHash = hash.Length > 0 ? hash : null;
        }
        else if (IsRecording && !afterEvents && RecordingFormat.TryHeader(line, out var key, out var value))
        {
            return header.TryAdd(key, value) ? null : "the header names '" + key + "' twice";
        }

        return null;
    }

    private string? ReadCheckpoint(string line)
    {
        if (!RecordingFormat.TryCheckpoint(line, out var frames, out var hash))
        {
            return "a checkpoint is '# checkpoint FRAMES HASH' with a hash of 16 hex digits";
        }

        return checkpoints.TryAdd(frames, hash) ? null : "a second checkpoint at frame " + frames;
    }
}
