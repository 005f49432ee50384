using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// Registers the player's key with the online leaderboard once: POST /v1/players with the public key and a name,
/// signed by that key under the id the service derives from it. The id the server answers is kept in the key file; a failure or an answer
/// that does not read is logged and tried again after <see cref="RetryDelay"/>.
/// </summary>
public sealed class PlayerRegistration(PlayerKey key, PlayerKeyFile keyFile, IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log, Func<DateTime> utcNow)
{
    private const string PlayersPath = "/v1/players";
    private int failures;
    private DateTime nextTryUtc = DateTime.MinValue;

    /// <summary>True while the request is on its way.</summary>
    public bool Asking { get; private set; }

    /// <summary>A name the player is shown under until they choose one: nothing of the machine or its user, only the key's own digits.</summary>
    public static string DefaultName(PlayerKey key) =>
        "Player " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.ASCII.GetBytes(key.PublicKeyInfo)))[..6];

    /// <summary>Asks for an id when the player has none, none is being asked for and the last failure's wait is over.</summary>
    public void Tick()
    {
        var now = utcNow();
        if (key.IsRegistered || Asking || (now < nextTryUtc && nextTryUtc - now <= RetryDelay.Cap))
        {
            return;
        }

        var url = baseUrl.TrimEnd('/') + PlayersPath;
        var body = Body();
        Asking = true;
        http.Send(new HttpCall("POST", url, signer.Headers("POST", new Uri(url).AbsolutePath, body), body, "application/json"), Answered);
    }

    private byte[] Body()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("publicKey", key.PublicKeyInfo);
            writer.WriteString("name", DefaultName(key));
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Answered(HttpAnswer answer)
    {
        Asking = false;
        if (answer.Succeeded && PlayerIdIn(answer.Body) is { } id)
        {
            key.Registered(id);
            keyFile.Save(key);
            log.Log("Registered with the online leaderboard as player " + id);
            return;
        }

        failures++;
        nextTryUtc = utcNow() + RetryDelay.After(failures);
        var why = answer.Answered ? "HTTP " + answer.Status.ToString(CultureInfo.InvariantCulture) + (answer.Succeeded ? " without a player id that reads" : "") : answer.Error;
        log.Log("Not registered with the online leaderboard (" + why + "); tried again in " + RetryDelay.After(failures).TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private static string? PlayerIdIn(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("playerId", out var id)
                && id.ValueKind == JsonValueKind.String
                && ServiceId.IsValid(id.GetString()!)
                ? id.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
