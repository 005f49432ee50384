using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Shell;

/// <summary>One game in the list of other games: its icon, name and package, and a button to its store page.</summary>
public sealed class SimpleCell : Component
{
    /// <summary>The store's web page for an Android package, missing only the package id.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The most characters of a name shown; a list from a careless or hostile server can hold any length.</summary>
    public const int MaxShownTitle = 40;

    /// <summary>The most characters of a package id shown under the name.</summary>
    public const int MaxShownDetail = 60;

    public Text? titleTxt;

    /// <summary>Shows the game's icon; keeps the template's picture until a download succeeds.</summary>
    public Image? gameIcon;

    public SimpleGameItem? simpleGameItem;

    /// <summary>Shows the game's Android package under its name.</summary>
    public Text? detailTxt;

    /// <summary>Where the icon comes from, where failures are logged and what opens the store page.</summary>
    public AppServices? services;

    /// <summary>Shows a game and starts downloading its icon.</summary>
    public void Populate(SimpleGameItem item)
    {
        simpleGameItem = item;
        if (titleTxt is not null)
        {
            titleTxt.text = Shortened(item.gameTitle, MaxShownTitle);
        }

        if (detailTxt is not null)
        {
            detailTxt.text = Shortened(item.bundleId, MaxShownDetail);
        }

        services?.Http.GetBytes(item.iconURL, OnIconDownloaded, MoreGamesIcon.MaxBytes);
    }

    /// <summary>Opens the game's page in the store.</summary>
    public void Open()
    {
        if (simpleGameItem is not null)
        {
            // Escaped whole, the id cannot end the query or add a key of its own, whatever it holds.
            services?.UrlOpener.Open(StorePage + Uri.EscapeDataString(simpleGameItem.bundleId));
        }
    }

    // Cut before the limit and marked with an ellipsis, never between the two halves of a surrogate pair.
    private static string Shortened(string text, int limit)
    {
        if (text.Length <= limit)
        {
            return text;
        }

        var cut = limit - 1;
        if (char.IsLowSurrogate(text[cut]))
        {
            cut--;
        }

        return text[..cut] + "…";
    }

    private void OnIconDownloaded(HttpResult<byte[]> result)
    {
        if (result.Body is not { } body)
        {
            LogIconFailure(result.Error);
            return;
        }

        // Decoding takes a while for a large icon, so it happens off the main thread; the picture comes back to it.
        var mainThread = Runtime.MainThread;
        MoreGamesIconDecoder.Shared.Decode(simpleGameItem?.iconURL ?? "", body, (texture, error) => mainThread.Post(() => ShowIcon(texture, error)));
    }

    private void ShowIcon(Texture2D? texture, string error)
    {
        if (!IsAlive)
        {
            return;
        }

        if (texture is null)
        {
            LogIconFailure(error);
            return;
        }

        if (gameIcon is not null)
        {
            gameIcon.sprite = new Sprite(texture.Name, texture);
        }
    }

    private void LogIconFailure(string error)
    {
        if (IsAlive)
        {
            services?.Log.Log("More games: icon " + LogText.Escape(simpleGameItem?.iconURL ?? "") + " failed: " + LogText.Escape(error));
        }
    }
}
