using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Hosting;

/// <summary>The runtime a window plays next, once the one before it has quit, and what it is to do.</summary>
public sealed record RuntimeHandover(Runtime Runtime, HostOptions Options);
