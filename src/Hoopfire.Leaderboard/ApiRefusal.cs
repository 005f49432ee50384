namespace Hoopfire.Leaderboard;

/// <summary>A request the service will not honour: the status to answer with and a reason a client can show.</summary>
public sealed class ApiRefusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}
