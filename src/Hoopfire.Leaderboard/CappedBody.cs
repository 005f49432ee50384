/*
 * Collects a request body in memory chunk by chunk, checking the declared length first and then
 * the bytes that really arrive.
 */
namespace Hoopfire.Leaderboard;

/// <summary>Reads a request body whole, refusing it as soon as it passes its cap.</summary>
public static class CappedBody
{
    public const int JsonLimit = 4 * 1024;

    public static async Task<byte[]> ReadAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        // A body sent without a declared length has null here, which compares as false, so the
        // count in the loop decides.
        if (request.ContentLength > limit)
        {
            throw TooLarge(limit);
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            buffer.Write(chunk, 0, read);
            // Checked after each chunk, so the buffer never holds more than the limit plus 16 KiB.
            if (buffer.Length > limit)
            {
                throw TooLarge(limit);
            }
        }

        return buffer.ToArray();
    }

    public static ApiRefusal TooLarge(int limit) =>
        new(StatusCodes.Status413PayloadTooLarge, $"the body is over {limit / 1024} KiB");
}
