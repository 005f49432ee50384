namespace Hoopfire.Tests.Docs;

/// <summary>What a line of code in the docs is, as far as running it goes.</summary>
public enum DocLineKind
{
    /// <summary>Blank, or a comment of a block.</summary>
    Comment,

    /// <summary>A run of the game that can be typed as it stands.</summary>
    GameCommand,

    /// <summary>The game's usage: options in brackets, choices with a bar, values in capitals.</summary>
    GameSynopsis,

    /// <summary>"...": lines of a file left out where the docs show a piece of it.</summary>
    Elision,

    /// <summary>A line of an input script shown as a sample.</summary>
    ScriptEvent,

    /// <summary>The project's shell scripts and CI entry points, which CI runs on their own.</summary>
    ShellScript,

    /// <summary>The SDK's own verbs (test, publish) and the test assembly's tools: they do not start the game.</summary>
    BuildTool,

    /// <summary>Code no rule above knows, which would slip past unrun.</summary>
    Unknown,
}
