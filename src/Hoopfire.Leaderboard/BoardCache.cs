using System.Collections.Concurrent;

namespace Hoopfire.Leaderboard;

/// <summary>
/// The public top boards, each kept for <see cref="LeaderboardOptions.BoardCacheTime"/> after it was read: every
/// player asks for the same few, so a server reads each from the database once in that time however many ask,
/// and the readers who ask while it is being read wait for that one read. A read that failed is not kept.
/// </summary>
public sealed class BoardCache(TimeProvider clock, LeaderboardOptions options)
{
    private readonly ConcurrentDictionary<string, (DateTimeOffset Until, Lazy<Task<BoardView>> Read)> boards = new(StringComparer.Ordinal);

    public async Task<BoardView> GetAsync(string key, Func<Task<BoardView>> read)
    {
        var now = clock.GetUtcNow();
        var entry = boards.AddOrUpdate(
            key,
            _ => Fresh(now, read),
            (_, kept) => kept.Until > now ? kept : Fresh(now, read));
        try
        {
            return await entry.Read.Value;
        }
        catch
        {
            boards.TryRemove(new KeyValuePair<string, (DateTimeOffset, Lazy<Task<BoardView>>)>(key, entry));
            throw;
        }
    }

    private (DateTimeOffset, Lazy<Task<BoardView>>) Fresh(DateTimeOffset now, Func<Task<BoardView>> read) =>
        (now + options.BoardCacheTime, new Lazy<Task<BoardView>>(read));
}
