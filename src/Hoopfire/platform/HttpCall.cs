namespace Hoopfire.Platform;

/// <summary>A request to a service: the method, the address, extra headers and the body with its content type.</summary>
public sealed record HttpCall(string Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body, string ContentType);
