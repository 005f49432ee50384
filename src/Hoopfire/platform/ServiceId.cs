namespace Hoopfire.Platform;

/// <summary>The ids the online leaderboard hands out (players, sessions, runs), checked before they are kept or sent in a header.</summary>
public static class ServiceId
{
    /// <summary>True for 1 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsValid(string id) => id.Length is > 0 and <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
