namespace Hoopfire.Engine.Hosting;

/// <summary>Thrown where a file belongs but a link, a pipe, a device or a folder stands: it was neither followed nor waited on.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
