/*
 * Runs the migrator twice at once on an empty database and then once more, checking its reports
 * against the schema_migrations table.
 */
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

[Collection(PostgresCollection.Name)]
public sealed class MigratorTests(PostgresCluster cluster)
{
    [Fact]
    public async Task TwoServersMigratingAtOnceApplyEachMigrationOnce()
    {
        await using var database = NpgsqlDataSource.Create(await cluster.CreateDatabaseAsync());

        var runs = await Task.WhenAll(Migrator.ApplyAsync(database), Migrator.ApplyAsync(database));
        var again = await Migrator.ApplyAsync(database);

        // Both reports are joined before sorting, so a migration applied by both calls would
        // appear twice and fail.
        Assert.Equal(Migrator.Names, runs.SelectMany(applied => applied).Order(StringComparer.Ordinal));
        Assert.Empty(again);
        await using var connection = await database.OpenConnectionAsync();
        Assert.Equal(Migrator.Names, await connection.QueryAsync<string>("SELECT name FROM schema_migrations ORDER BY name"));
    }
}
