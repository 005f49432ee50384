namespace Hoopfire.Engine.Core;

/// <summary>A runtime made current on this thread by <see cref="Runtime.Enter"/>; disposing it puts back the one before.</summary>
public readonly struct RuntimeEntry : IDisposable
{
    private readonly Runtime? previous;

    internal RuntimeEntry(Runtime? previous) => this.previous = previous;

    /// <inheritdoc/>
    public void Dispose() => Runtime.Leave(previous);
}
