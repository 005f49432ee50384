namespace Hoopfire.Platform;

/// <summary>The end of a request: the body on success, otherwise a short reason.</summary>
public sealed class HttpResult<T>
    where T : class
{
    private HttpResult(T? body, string error)
    {
        Body = body;
        Error = error;
    }

    /// <summary>True when the body arrived whole.</summary>
    public bool Succeeded => Body is not null;

    /// <summary>The body; null on failure.</summary>
    public T? Body { get; }

    /// <summary>Why the request failed; empty on success.</summary>
    public string Error { get; }

    public static HttpResult<T> Success(T body) => new(body, "");

    public static HttpResult<T> Failure(string error) => new(null, error);
}
