namespace Hoopfire.Engine.Core;

/// <summary>How much a log entry matters.</summary>
public enum LogLevel
{
    /// <summary>Detail for the curious.</summary>
    Debug,

    /// <summary>What happened.</summary>
    Info,

    /// <summary>Something went wrong and the game carried on without it.</summary>
    Warning,

    /// <summary>Something went wrong that stopped what was asked for.</summary>
    Error,
}
