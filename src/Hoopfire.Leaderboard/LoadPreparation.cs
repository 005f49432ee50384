/*
 * Turns the options into matches ready to submit, in two parallel passes. The first registers
 * players and takes their sessions; the second records a match for each session. Both write
 * results into arrays by index, so parallel work needs no lock and player, session and match stay
 * together. The returned matches carry their players, which the caller disposes.
 */
using System.Security.Cryptography;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Before the measured window: registers the players, takes a Classic session for each and plays its match with the
/// game, several at once, while the sessions age (the service takes no run sooner than its match lasts).
/// </summary>
public sealed class LoadPreparation(LoadOptions options, string simulation, TextWriter log)
{
    private const int Concurrency = 16;

    public async Task<IReadOnlyList<PreparedMatch>> PrepareAsync(CancellationToken cancel)
    {
        // The index picks the client's loopback address, so the players count as different
        // addresses.
        var players = Enumerable.Range(0, options.Players).Select(index => new LoadPlayer(LoopbackClient.Create(options.Url, 1, index))).ToList();
        var sessions = new SessionView[players.Count];
        var issued = new DateTimeOffset[players.Count];
        await Parallel.ForAsync(0, players.Count, Limit(Concurrency, cancel), async (index, _) =>
        {
            await players[index].RegisterAsync($"load{RandomNumberGenerator.GetInt32(100_000_000):D8}");
            sessions[index] = await players[index].NewSessionAsync("classic");
            // Taken after the answer arrived, so the wait counted from it starts no earlier than
            // the session was issued.
            issued[index] = DateTimeOffset.UtcNow;
        });
        await log.WriteLineAsync($"loadtest: {players.Count} players registered, each with a Classic session; recording their matches");
        // Checked before recording, so a game of another simulation stops the test before time
        // goes into its matches.
        if (sessions.FirstOrDefault(session => session.Simulation != simulation) is { } other)
        {
            throw new InvalidOperationException($"the service issues sessions for simulation {other.Simulation}, the game is {simulation}");
        }

        var recorder = new MatchRecorder(GameCommand.FromPath(options.GamePath));
        var prepared = new PreparedMatch[players.Count];
        await Parallel.ForAsync(0, players.Count, Limit(options.Recorders, cancel), async (index, token) =>
        {
            var match = await recorder.RecordAsync(sessions[index], token);
            // A session answered at 12:00:00 with a 90 s match is ready at 12:01:31; the extra
            // second is a margin.
            prepared[index] = new PreparedMatch(players[index], sessions[index], match, issued[index] + match.Length + TimeSpan.FromSeconds(1));
        });
        return prepared;
    }

    private static ParallelOptions Limit(int count, CancellationToken cancel) =>
        new() { MaxDegreeOfParallelism = count, CancellationToken = cancel };
}
