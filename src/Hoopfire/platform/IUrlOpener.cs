namespace Hoopfire.Platform;

/// <summary>Hands an address to the operating system (store pages, the rate link). Nothing comes back.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address, or logs why it will not.</summary>
    void Open(string url);
}
