using System.Text.Json.Serialization;

namespace Hoopfire.Engine.Hosting;

/// <summary>How window.json is read and written, generated at build time so a build compiled ahead of time reads it too.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
