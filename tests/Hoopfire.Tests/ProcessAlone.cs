namespace Hoopfire.Tests;

/// <summary>
/// The tests that need the process and the shared virtual screen to themselves: real windows and the presses sent
/// to them, stop signals, frames counted against the wall clock, answers due within a second of it. They run one at
/// a time, after the rest, which run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessAlone
{
    /// <summary>The collection's name, for <c>[Collection]</c>.</summary>
    public const string Name = "Process alone";
}
