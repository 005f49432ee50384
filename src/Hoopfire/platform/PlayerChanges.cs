using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// The registered player's own changes on the online leaderboard, signed as them: a new name (PUT /v1/players/me/name)
/// and the deletion of all they left there (DELETE /v1/players/me), after which the key is kept but no longer
/// registered, so nothing more is sent until the player takes part again.
/// </summary>
public sealed class PlayerChanges(PlayerKey key, PlayerKeyFile keyFile, IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log)
{
    private const string MePath = "/v1/players/me";

    /// <summary>Asks for a new name; hands back null once it is taken, else the server's reason or what failed.</summary>
    public void Rename(string name, Action<string?> onDone)
    {
        var url = baseUrl.TrimEnd('/') + MePath + "/name";
        var body = NameBody(name);
        http.Send(new HttpCall("PUT", url, signer.Headers("PUT", new Uri(url).AbsolutePath, body), body, "application/json"), answer =>
        {
            log.Log(answer.Succeeded ? "Renamed on the online leaderboard" : "Not renamed on the online leaderboard (" + Why(answer) + ")");
            onDone(answer.Succeeded ? null : Why(answer));
        });
    }

    /// <summary>Asks for everything of the player's to be deleted; hands back true once it is.</summary>
    public void Delete(Action<bool> onDone)
    {
        var url = baseUrl.TrimEnd('/') + MePath;
        http.Send(new HttpCall("DELETE", url, signer.Headers("DELETE", new Uri(url).AbsolutePath, []), [], ""), answer =>
        {
            if (answer.Succeeded)
            {
                key.Registered("");
                keyFile.Save(key);
            }

            log.Log(answer.Succeeded ? "The player's data on the online leaderboard was deleted" : "The player's data on the online leaderboard was not deleted (" + Why(answer) + ")");
            onDone(answer.Succeeded);
        });
    }

    private static byte[] NameBody(string name)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static string Why(HttpAnswer answer) =>
        !answer.Answered ? answer.Error
        : ServerWords.ErrorIn(answer.Body) is { Length: > 0 } said ? said
        : "HTTP " + answer.Status.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
