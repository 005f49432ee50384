using System.Data.Common;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The service's connections to PostgreSQL. Unless the connection string says otherwise, opening one gives up
/// after 5 s and a statement after 15 s, so a request never waits longer on a database that is gone or restarting;
/// a failure that may pass (the database down, restarting, out of connections) is answered with 503.
/// </summary>
public static class ServiceDatabase
{
    public const int ConnectSeconds = 5;
    public const int CommandSeconds = 15;

    public static NpgsqlDataSource Create(string connectionString)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        if (!given.ContainsKey("Timeout"))
        {
            settings.Timeout = ConnectSeconds;
        }

        if (!given.ContainsKey("Command Timeout") && !given.ContainsKey("CommandTimeout"))
        {
            settings.CommandTimeout = CommandSeconds;
        }

        return NpgsqlDataSource.Create(settings.ConnectionString);
    }

    /// <summary>True for a failure of the database that may pass: it went away, restarts, or has no room now.</summary>
    public static bool IsPassing(NpgsqlException failure) => failure.IsTransient || failure is not PostgresException;
}
