namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// A request a cheat or a broken client might send: its set-up runs first, then the request it returns is sent and
/// must be refused with the status and a reason containing the words given, storing nothing.
/// </summary>
public sealed record Forgery(int Status, string Reason, Func<ForgeryStage, Task<Func<Task<HttpResponseMessage>>>> Prepare);
