namespace Hoopfire.Shell;

/// <summary>One of the maker's other games, as a line of the list file names it.</summary>
/// <param name="gameTitle">The name shown in the cell.</param>
/// <param name="iconURL">Where the icon is downloaded from.</param>
/// <param name="bundleId">The Android package id; its store page is what the cell opens.</param>
/// <param name="iosId">The id in the iOS store.</param>
/// <param name="marketPageURL">A store page address for the game.</param>
public sealed record SimpleGameItem(string gameTitle, string iconURL, string bundleId, string iosId, string marketPageURL);
