using System.Text.Json;

namespace Hoopfire.Leaderboard;

/// <summary>Reads a signed body as JSON once its signature has been checked over the bytes as sent.</summary>
public static class JsonBody
{
    public static T Read<T>(byte[] body)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, JsonSerializerOptions.Web) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new ApiRefusal(StatusCodes.Status400BadRequest, "the body is not the JSON this request takes");
        }
    }
}
