namespace Hoopfire.Platform;

/// <summary>
/// How a request to a service ended: the server's status and text body when it answered (any status), or no answer
/// at all (status 0) with the reason: no connection, a timeout, a body over the limit.
/// </summary>
public sealed record HttpAnswer(int Status, string Body, string Error)
{
    /// <summary>True when the server answered, whatever it said.</summary>
    public bool Answered => Status > 0;

    /// <summary>True for a 2xx answer.</summary>
    public bool Succeeded => Status is >= 200 and < 300;

    public static HttpAnswer Of(int status, string body) => new(status, body, "");

    public static HttpAnswer None(string error) => new(0, "", error);
}
