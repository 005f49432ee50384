using System.Text;

namespace Hoopfire.Leaderboard;

/// <summary>Reads a child's output to its end but keeps only the first part, so a game printing without end costs no memory.</summary>
public static class CappedText
{
    public static async Task<string> ReadAsync(StreamReader reader, int limit)
    {
        var kept = new StringBuilder();
        var buffer = new char[4096];
        int read;
        while ((read = await reader.ReadAsync(buffer)) > 0)
        {
            kept.Append(buffer, 0, Math.Min(read, limit - kept.Length));
        }

        return kept.ToString();
    }
}
