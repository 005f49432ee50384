using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Which boards a simulation version's results go on: the line it was admitted to (see <see cref="AdmitCommand"/>),
/// or, for a version never admitted to another's, a line of its own named by the version itself.
/// </summary>
public static class BoardLines
{
    /// <summary>The line of a simulation version.</summary>
    public static async Task<string> OfAsync(NpgsqlConnection connection, string simulation, NpgsqlTransaction? transaction = null, CancellationToken cancel = default) =>
        await connection.ExecuteScalarAsync<string?>(new CommandDefinition(
            "SELECT line FROM simulation_lines WHERE simulation = @simulation", new { simulation }, transaction, cancellationToken: cancel))
        ?? simulation;

    /// <summary>Records that a version's results go on a line; a version admitted before keeps its first line.</summary>
    public static async Task<string> AdmitAsync(NpgsqlConnection connection, string simulation, string line, DateTimeOffset now, CancellationToken cancel = default)
    {
        await connection.ExecuteAsync(new CommandDefinition(
            "INSERT INTO simulation_lines (simulation, line, admitted_at) VALUES (@simulation, @line, @now) ON CONFLICT (simulation) DO NOTHING",
            new { simulation, line, now },
            cancellationToken: cancel));
        return await OfAsync(connection, simulation, cancel: cancel);
    }
}
