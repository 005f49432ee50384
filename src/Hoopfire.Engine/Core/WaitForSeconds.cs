namespace Hoopfire.Engine.Core;

/// <summary>Yielded from a delayed routine to wait a number of game seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; } = seconds;
}
