namespace Hoopfire.Engine.Hosting;

/// <summary>A line of an input script that cannot be read.</summary>
public sealed class InputScriptException(string message) : Exception(message);
