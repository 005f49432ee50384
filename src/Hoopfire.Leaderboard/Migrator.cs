using System.Reflection;
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>Applies the numbered SQL files shipped in this assembly that the database has not seen yet.</summary>
public static class Migrator
{
    // Any constant will do, as long as nothing else in the database takes the same advisory lock.
    private const long LockKey = 0x486f6f70666972;

    /// <summary>The migrations in the order they apply, by name (0001_initial.sql, ...).</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Assembly.GetExecutingAssembly().GetManifestResourceNames()
            .Where(name => name.StartsWith("Migrations/", StringComparison.Ordinal))
            .Select(name => name["Migrations/".Length..])
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// Applies what is missing in one transaction and returns what it applied. Servers starting together wait on
    /// the lock in turn, and each after the first finds nothing left to do.
    /// </summary>
    public static async Task<IReadOnlyList<string>> ApplyAsync(NpgsqlDataSource database, CancellationToken cancel = default)
    {
        await using var connection = await database.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await connection.ExecuteAsync("SELECT pg_advisory_xact_lock(@LockKey)", new { LockKey }, transaction);
        await connection.ExecuteAsync(
            "CREATE TABLE IF NOT EXISTS schema_migrations (name text PRIMARY KEY, applied_at timestamptz NOT NULL DEFAULT now())",
            transaction: transaction);
        var applied = (await connection.QueryAsync<string>("SELECT name FROM schema_migrations", transaction: transaction)).ToHashSet();
        var missing = Names.Where(name => !applied.Contains(name)).ToList();
        foreach (var name in missing)
        {
            await connection.ExecuteAsync(Read(name), transaction: transaction);
            await connection.ExecuteAsync("INSERT INTO schema_migrations (name) VALUES (@name)", new { name }, transaction);
        }

        await transaction.CommitAsync(cancel);
        return missing;
    }

    private static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Migrations/" + name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
