namespace Hoopfire.Shell;

/// <summary>One of the maker's other games, as a line of the list file names it.</summary>
/// <param name="gameTitle">The name shown in the cell.</param>
/// <param name="bundleId">The Android package id; its store page is what the cell opens.</param>
public sealed record SimpleGameItem(string gameTitle, string iconURL, string bundleId, string iosId, string marketPageURL);
