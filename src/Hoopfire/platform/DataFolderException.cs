namespace Hoopfire.Platform;

/// <summary>The data folder cannot be used: it cannot be made or written, or another copy of the game holds it.</summary>
public sealed class DataFolderException(string message) : Exception(message);
