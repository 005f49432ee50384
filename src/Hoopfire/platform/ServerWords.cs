using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>What the leaderboard said in a refusal, {"error": "..."}, read without trusting it.</summary>
public static class ServerWords
{
    /// <summary>The refusal's error text, or empty when the body holds none.</summary>
    public static string ErrorIn(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("error", out var error) && error.ValueKind == JsonValueKind.String
                ? error.GetString()!
                : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
