namespace Hoopfire.Platform;

/// <summary>
/// A finished online match waiting to be sent: the session the server issued for it, the headless result line the
/// match ended on, the gzipped recording, and how the tries to send it have gone so far.
/// </summary>
/// <param name="Name">The run's file name in the outbox without its extension; names sort in the order runs were added.</param>
/// <param name="NextTryUtc">The moment, in UTC, before which it is not sent again.</param>
public sealed record OutboxRun(string Name, string SessionId, string ResultLine, byte[] Recording, int Failures, DateTime NextTryUtc);
