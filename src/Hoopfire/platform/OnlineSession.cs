using System.Globalization;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// A session the online leaderboard issued for one match: every value that decides how it plays (the seed, the mode,
/// the moment it is played at, the view it starts in, the simulation version), and when the server stops taking it.
/// </summary>
public sealed record OnlineSession(string Id, int Seed, string Mode, DateTime Now, int ViewWidth, int ViewHeight, string Simulation, DateTime ExpiresUtc)
{
    private const string NowFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The session in a server's answer, or null when the answer does not hold one that reads.</summary>
    public static OnlineSession? Read(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || Text(root, "id") is not { } id || !Guid.TryParse(id, out _)
                || !root.TryGetProperty("seed", out var seed) || seed.ValueKind != JsonValueKind.Number || !seed.TryGetInt32(out var seedValue)
                || Text(root, "mode") is not { } mode || !BoardFetch.Modes.Contains(mode)
                || Text(root, "now") is not { } now || !DateTime.TryParseExact(now, NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var nowValue)
                || Text(root, "view") is not { } view || SizeText.Parse(view) is not { } size
                || Text(root, "simulation") is not { } simulation
                || !root.TryGetProperty("expires", out var expires) || !expires.TryGetDateTimeOffset(out var expiresValue))
            {
                return null;
            }

            return new OnlineSession(id, seedValue, mode, nowValue, size.Width, size.Height, simulation, expiresValue.UtcDateTime);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
