using System.Diagnostics;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Reads the public boards at a steady rate, whatever the answers take: each read starts on its schedule, not after
/// the one before, so a slow service shows as latency and not as a lower rate. The reads go round a number of clients,
/// each from its own address, so that none passes the service's per-address limit.
/// </summary>
public sealed class BoardReader(Uri url, int readsPerSecond)
{
    // Kept well under the service's 600 requests a minute from one address.
    private const int ReadsPerMinutePerClient = 400;
    private static readonly string[] Boards = ["classic/today", "classic/week", "classic/all", "arcade/today", "arcade/week", "arcade/all"];

    private readonly List<double> latencies = [];
    private int refused;

    public async Task<BoardReads> RunAsync(TimeSpan window, CancellationToken cancel)
    {
        var clients = Enumerable.Range(0, Math.Max(4, (readsPerSecond * 60 + ReadsPerMinutePerClient - 1) / ReadsPerMinutePerClient))
            .Select(index => LoopbackClient.Create(url, 2, index)).ToList();
        var reads = new List<Task>();
        var clock = Stopwatch.StartNew();
        for (var next = 0L; clock.Elapsed < window; next++)
        {
            var due = TimeSpan.FromSeconds((double)next / readsPerSecond);
            if (due > clock.Elapsed)
            {
                await Task.Delay(due - clock.Elapsed, cancel);
            }

            reads.Add(ReadAsync(clients[(int)(next % clients.Count)], Boards[next % Boards.Length]));
        }

        await Task.WhenAll(reads);
        clients.ForEach(client => client.Dispose());
        lock (latencies)
        {
            return new BoardReads([.. latencies], refused, window);
        }
    }

    private async Task ReadAsync(HttpClient client, string board)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await client.GetAsync($"/v1/boards/{board}?top=10", HttpCompletionOption.ResponseContentRead);
            var answered = response.IsSuccessStatusCode;
            Count(answered ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : null);
        }
        catch (HttpRequestException)
        {
            Count(null);
        }
        catch (TaskCanceledException)
        {
            Count(null);
        }
    }

    private void Count(double? latencyMs)
    {
        lock (latencies)
        {
            if (latencyMs is { } ms)
            {
                latencies.Add(ms);
            }
            else
            {
                refused++;
            }
        }
    }
}
