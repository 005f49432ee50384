using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// Registers the player's key with the online leaderboard once they have agreed to take part: POST /v1/players with the
/// public key and the name they chose, signed by that key under the id the service derives from it. The id the server
/// answers is kept in the key file; a name the server turns down (taken, or against its rules) ends the try with the
/// server's reason for the player to choose again; any other failure, or an answer that does not read, is logged and
/// tried again after <see cref="RetryDelay"/>.
/// </summary>
public sealed class PlayerRegistration(PlayerKey key, PlayerKeyFile keyFile, IHttpClient http, RequestSigner signer, string baseUrl, IDeviceLog log, Func<DateTime> utcNow)
{
    private const string PlayersPath = "/v1/players";
    private int failures;
    private DateTime nextTryUtc = DateTime.MinValue;

    /// <summary>True while the request is on its way.</summary>
    public bool Asking { get; private set; }

    /// <summary>The name the player asked to take part under; null until they have.</summary>
    public string? Wanted { get; private set; }

    /// <summary>Why the server turned the last name down, in its own words; null when it has not.</summary>
    public string? Refusal { get; private set; }

    /// <summary>The name the server registered the player under, once it has in this run.</summary>
    public string? Name { get; private set; }

    /// <summary>Notes the name the server shows the player under: after a rename, or as a board shows it.</summary>
    public void Known(string name) => Name = name;

    /// <summary>The player agrees to take part under a name: registration is asked for from the next frame on.</summary>
    public void Join(string name)
    {
        Wanted = name;
        Refusal = null;
        failures = 0;
        nextTryUtc = DateTime.MinValue;
    }

    /// <summary>A name the player is shown under until they choose one: nothing of the machine or its user, only the key's own digits.</summary>
    public static string DefaultName(PlayerKey key) =>
        "Player " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.ASCII.GetBytes(key.PublicKeyInfo)))[..6];

    /// <summary>Asks for an id when the player has none, none is being asked for and the last failure's wait is over.</summary>
    public void Tick()
    {
        var now = utcNow();
        if (key.IsRegistered || Wanted is null || Asking || (now < nextTryUtc && nextTryUtc - now <= RetryDelay.Cap))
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
            writer.WriteString("name", Wanted ?? DefaultName(key));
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
            Name = Wanted;
            log.Log("Registered with the online leaderboard as player " + id);
            return;
        }

        if (answer.Status is 409 or 422)
        {
            Refusal = ServerWords.ErrorIn(answer.Body) is { Length: > 0 } said ? said : "that name cannot be used";
            Wanted = null;
            log.Log("Not registered with the online leaderboard: the name was turned down (" + LogText.Quoted(Refusal) + ")");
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
