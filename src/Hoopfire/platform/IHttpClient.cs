namespace Hoopfire.Platform;

/// <summary>
/// Fetches over https without blocking the caller. Every result, failures included, is handed to its
/// callback on the main thread at the start of a later frame.
/// </summary>
public interface IHttpClient
{
    /// <summary>Largest text body accepted, in bytes.</summary>
    const int TextLimit = 256 * 1024;

    /// <summary>Largest binary body accepted when the caller names no limit, in bytes.</summary>
    const int BytesLimit = 1024 * 1024;

    /// <summary>GETs a UTF-8 text of at most <see cref="TextLimit"/> bytes.</summary>
    void GetText(string url, Action<HttpResult<string>> onDone);

    /// <summary>GETs a binary body (an image) of at most <paramref name="maxBytes"/> bytes.</summary>
    void GetBytes(string url, Action<HttpResult<byte[]>> onDone, int maxBytes = BytesLimit);

    /// <summary>Sends a request to a service and hands over the status and text body of whatever the server answers.</summary>
    void Send(HttpCall call, Action<HttpAnswer> onDone);
}
