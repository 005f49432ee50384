namespace Hoopfire.Leaderboard;

/// <summary>POST /v1/players: the player's public key (SubjectPublicKeyInfo DER, base64) and display name.</summary>
public sealed record RegisterRequest(string? PublicKey, string? Name);
