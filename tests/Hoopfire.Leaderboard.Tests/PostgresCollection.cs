namespace Hoopfire.Leaderboard.Tests;

/// <summary>Every class that needs the database shares one cluster, started once for the run.</summary>
[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresCluster>
{
    public const string Name = "postgres";
}
