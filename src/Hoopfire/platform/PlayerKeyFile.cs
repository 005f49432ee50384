using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Platform;

/// <summary>
/// player.key in the data folder: the player's private key as a PEM "PRIVATE KEY" (PKCS#8) block, after a line
/// "player ID" once the server has registered it. Written through a temporary file made readable by the player
/// alone and renamed over the old one. A file that does not read as such a key is moved aside, logged, and a new key
/// is made, so the player registers anew; the old one is kept for a person to rescue.
/// </summary>
public sealed class PlayerKeyFile(string dataDir, IDeviceLog log, IWallClock clock)
{
    /// <summary>The key file's name inside the data folder.</summary>
    public const string FileName = "player.key";

    private const int MaxBytes = 16 * 1024;
    private const string PlayerPrefix = "player ";
    private const string PemLabel = "PRIVATE KEY";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file the key lives in.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataDir), FileName);

    /// <summary>The key kept in the folder, or a new one saved there when there is none or it does not read.</summary>
    public PlayerKey LoadOrCreate()
    {
        if (Load() is { } kept)
        {
            return kept;
        }

        var made = PlayerKey.Create();
        Save(made);
        return made;
    }

    /// <summary>Writes the key and its player id; a failure is logged, and the key still serves this run.</summary>
    public void Save(PlayerKey key)
    {
        try
        {
            SafeFile.ReplacePrivately(Path, Encode(key));
            FolderFlush.Flush(System.IO.Path.GetDirectoryName(Path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Player key not saved to " + Path + ": " + e.Message);
        }
    }

    /// <summary>The file's text for a key: only the private key and the id, never anything logged.</summary>
    public static byte[] Encode(PlayerKey key)
    {
        var id = key.IsRegistered ? PlayerPrefix + key.PlayerId + "\n" : "";
        return Encoding.ASCII.GetBytes(id + new string(PemEncoding.Write(PemLabel, key.ExportPkcs8())) + "\n");
    }

    /// <summary>The key in a key file's bytes, or null with what is wrong with them.</summary>
    public static PlayerKey? Decode(byte[] bytes, out string problem)
    {
        problem = "";
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not text";
            return null;
        }

        var id = PlayerIdIn(text, out problem);
        if (id is null)
        {
            return null;
        }

        if (!PemEncoding.TryFind(text, out var fields) || text[fields.Label] != PemLabel || fields.DecodedDataLength == 0)
        {
            problem = "it holds no private key";
            return null;
        }

        var key = PlayerKey.FromPkcs8(Convert.FromBase64String(text[fields.Base64Data].ToString()), id);
        problem = key is null ? "its private key is not a P-256 key" : "";
        return key;
    }

    private static string? PlayerIdIn(string text, out string problem)
    {
        problem = "";
        if (!text.StartsWith(PlayerPrefix, StringComparison.Ordinal))
        {
            return "";
        }

        var end = text.IndexOf('\n', StringComparison.Ordinal);
        var id = end < 0 ? "" : text[PlayerPrefix.Length..end];
        if (ServiceId.IsValid(id))
        {
            return id;
        }

        problem = "its player line does not read";
        return null;
    }

    private PlayerKey? Load()
    {
        string problem;
        try
        {
            if (SafeFile.ReadIfThere(Path, MaxBytes) is not { } bytes)
            {
                return null;
            }

            if (Decode(bytes, out problem) is { } key)
            {
                return key;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        SetAside(problem);
        return null;
    }

    // Only the name moves, so a link or a folder standing in the key's place goes aside as itself.
    private void SetAside(string problem)
    {
        var aside = Path + ".corrupt-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            if (Directory.Exists(Path) && new DirectoryInfo(Path).LinkTarget is null)
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

            log.Log("Player key " + Path + " is unreadable (" + problem + "); moved aside as " + aside + ", a new key is made and registered anew");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("Player key " + Path + " is unreadable (" + problem + ") and cannot be moved aside (" + e.Message + "); a new key is made");
        }
    }
}
