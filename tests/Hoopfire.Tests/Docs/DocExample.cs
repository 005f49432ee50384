namespace Hoopfire.Tests.Docs;

/// <summary>
/// What the docs show as one example: a code block's lines, run in order in one folder (a recording and its replay
/// share their files), or a single command written inline. Named after the doc and line it starts at.
/// </summary>
public sealed record DocExample(string Name, IReadOnlyList<DocLine> Lines)
{
    /// <summary>The runs of the game it types, in order.</summary>
    public IEnumerable<DocLine> Commands => Lines.Where(line => line.Kind == DocLineKind.GameCommand);

    /// <summary>Whether it is an input script to play rather than commands to type.</summary>
    public bool IsSample => Lines.Any(line => line.Kind == DocLineKind.ScriptEvent);

    public bool OpensWindow => Commands.Any(line => DocCommand.OpensWindow(DocCommand.Arguments(line.Text)));
}
