using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dapper;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// A throwaway PostgreSQL cluster for the whole run: its own folder, a unix socket there and a free port on
/// 127.0.0.1. PostgreSQL refuses to run as root, so as root (CI) it runs as nobody in a folder handed to nobody.
/// </summary>
public sealed class PostgresCluster : IAsyncLifetime
{
    private const string Unprivileged = "nobody";
    private string folder = "";
    private string bin = "";

    public int Port { get; private set; }

    private string Data => Path.Combine(folder, "data");

    public async Task InitializeAsync()
    {
        bin = Binaries();
        // Root's own temporary folder may be closed to nobody; /tmp never is.
        folder = Environment.IsPrivilegedProcess
            ? Directory.CreateDirectory(Path.Combine("/tmp", "hoopfire-pg-" + Guid.NewGuid().ToString("N"))).FullName
            : Directory.CreateTempSubdirectory("hoopfire-pg-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "socket"));
        if (Environment.IsPrivilegedProcess)
        {
            await RunAsync("chown", "-R", Unprivileged, folder);
        }

        await RunPostgresAsync("initdb", "-D", Data, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-locale");
        await StartAsync();
    }

    public async Task DisposeAsync()
    {
        await RunPostgresAsync("pg_ctl", "-D", Data, "-m", "immediate", "-w", "stop");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Stops the cluster as an operator's restart does (open connections are ended), keeps it down for a while, and
    /// starts it again on the same port. The pooled connections the stop ended are dropped, so the tests that come
    /// next do not meet them.
    /// </summary>
    public async Task RestartAsync(TimeSpan down)
    {
        await RunPostgresAsync("pg_ctl", "-D", Data, "-m", "fast", "-w", "stop");
        await Task.Delay(down);
        await RunPostgresAsync("pg_ctl", "-D", Data, "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60", "-o", Settings(Port), "start");
        NpgsqlConnection.ClearAllPools();
    }

    public string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={Port};Username=postgres;Database={database}";

    /// <summary>A new, empty database on the cluster, so a test sees no other test's rows.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        var name = "t_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(ConnectionString("postgres"));
        await connection.ExecuteAsync($"CREATE DATABASE {name}");
        return ConnectionString(name);
    }

    // The free port is found by binding and letting go; another process may take it in between, so try again.
    private async Task StartAsync()
    {
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            try
            {
                await RunPostgresAsync("pg_ctl", "-D", Data, "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60", "-o", Settings(Port), "start");
                return;
            }
            catch (InvalidOperationException) when (attempt < 3)
            {
            }
        }
    }

    private string Settings(int port) =>
        $"-p {port} -k {Path.Combine(folder, "socket")} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200";

    private Task RunPostgresAsync(string program, params string[] arguments) =>
        Environment.IsPrivilegedProcess
            ? RunAsync("runuser", ["-u", Unprivileged, "--", Path.Combine(bin, program), .. arguments])
            : RunAsync(Path.Combine(bin, program), arguments);

    private async Task RunAsync(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {process.ExitCode}: {await output}{await error}");
        }
    }

    private static string Binaries() =>
        (Directory.Exists("/usr/lib/postgresql") ? Directory.EnumerateDirectories("/usr/lib/postgresql") : [])
            .Where(version => File.Exists(Path.Combine(version, "bin", "initdb")))
            .OrderByDescending(version => int.TryParse(Path.GetFileName(version), out var major) ? major : 0)
            .Select(version => Path.Combine(version, "bin"))
            .FirstOrDefault() ?? throw new InvalidOperationException("PostgreSQL is not installed: no /usr/lib/postgresql/*/bin/initdb");

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
