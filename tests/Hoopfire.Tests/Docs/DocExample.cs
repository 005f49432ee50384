using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Docs;

/// <summary>
/// What the docs show as one example: a code block's lines, run in order in one folder (a recording and its replay
/// share their files), or a single command written inline. Named after the doc and line it starts at.
/// </summary>
public sealed record DocExample(string Name, IReadOnlyList<DocLine> Lines)
{
    /// <summary>The runs of the game it types, in order.</summary>
    public IEnumerable<DocLine> Commands => Lines.Where(line => line.Kind == DocLineKind.GameCommand);

    /// <summary>Whether it is an input script to play rather than commands to type (or a piece of a recording).</summary>
    public bool IsSample => Lines.Any(line => line.Kind == DocLineKind.ScriptEvent) && !IsRecordingExcerpt;

    /// <summary>Whether it shows a piece of a recording, which starts with a recording's title.</summary>
    public bool IsRecordingExcerpt => Lines[0].Text.Trim() == RecordingFormat.Title;

    public bool OpensWindow => Commands.Any(line => DocCommand.OpensWindow(DocCommand.Arguments(line.Text)));
}
