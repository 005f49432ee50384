using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>
/// The list of the maker's other games. It is fetched each time its scene starts, opens on a button, and opens by
/// itself every so many starts, at a spacing that grows with each automatic showing, for a few rounds.
/// </summary>
public sealed partial class SimpleMoreGame : Component
{
    /// <summary>Layout units from one cell's centre to the next, down the list.</summary>
    public const float CellSpacing = 90f;

    /// <summary>Where the first cell's centre sits below the content's top.</summary>
    public const float FirstCellY = 50f;

    /// <summary>Room the content keeps beside its cells.</summary>
    public const float ContentMargin = 100f;

    public string thisIosId = "";

    /// <summary>This game's own Android package; its line in the list file is left out.</summary>
    public string thisBundleId = "";

    /// <summary>Starts between automatic showings, before the growth on each showing.</summary>
    public int showAfterPlayedTimes = 5;

    /// <summary>Automatic showings after which starts are no longer counted.</summary>
    public int numOfRetryTimes = 5;

    /// <summary>The list screen.</summary>
    public GameObject? mainCanvas;

    /// <summary>Shown while the list is being fetched.</summary>
    public GameObject? loadingPn;

    /// <summary>Says there are no games to show, once the fetch has ended without any (or there is no list to fetch).</summary>
    public GameObject? nothingPn;

    /// <summary>Copied for each game in the list; carries a <see cref="SimpleCell"/>.</summary>
    public Prefab? cellTemplate;

    /// <summary>The scrolling content the cells are put in.</summary>
    public RectTransform? itemListContent;

    /// <summary>The games read from the list file.</summary>
    public List<SimpleGameItem> gameItems = [];

    /// <summary>The start count as raised by this start.</summary>
    public int playedTimes;

    /// <summary>The fetch has ended, with or without success.</summary>
    public bool loaded;

    /// <summary>The list was asked for before the fetch ended.</summary>
    public bool triggerShowAfterLoaded;

    /// <summary>The https address the list file lives under; empty means there is no list to fetch.</summary>
    public string baseUrl = "";

    /// <summary>The store, the log, the HTTP client and the opener the list uses.</summary>
    public AppServices? services;

    /// <summary>The scroll view around <see cref="itemListContent"/>, told when the cells are rebuilt.</summary>
    public MoreGamesScroll? scroll;

    // The automatic showings counted when this start's showing fell due; -1 when none is waiting for the fetch.
    private int automaticShowingFrom = -1;

    private AppServices Services => services ?? throw new InvalidOperationException("The list of other games has no services.");

    /// <inheritdoc/>
    public override void Start()
    {
        mainCanvas?.SetActive(false);
        loadingPn?.SetActive(false);
        nothingPn?.SetActive(false);
        Fetch();
        var shown = GetShowedTimes();
        showAfterPlayedTimes *= shown + 1;
        if (shown < numOfRetryTimes)
        {
            playedTimes = SaturatingCount.Add(GetPlayedTimes(), 1);
            StorePlayedTimes(playedTimes);
            CheckAutomaticShowing();
        }
    }

    /// <summary>Opens the list screen; the cells follow as soon as the list has been fetched.</summary>
    public void Show()
    {
        mainCanvas?.SetActive(true);
        if (loaded)
        {
            PopulateListView();
            nothingPn?.SetActive(gameItems.Count == 0);
        }
        else
        {
            triggerShowAfterLoaded = true;
        }
    }

    /// <summary>Rebuilds the cells from the games read, one under the other.</summary>
    public void PopulateListView()
    {
        if (gameItems.Count == 0 || itemListContent is null || cellTemplate is null)
        {
            return;
        }

        var children = itemListContent.transform.Children;
        while (children.Count > 0)
        {
            Runtime.DestroyImmediate(children[^1].gameObject);
        }

        for (var i = 0; i < gameItems.Count; i++)
        {
            AddCell(cellTemplate, itemListContent, i);
        }

        itemListContent.sizeDelta = new Vector2(0f, CellSpacing * gameItems.Count + ContentMargin);
        scroll?.Refresh();
    }

    // The layout's y runs down, so each cell sits one spacing below the one before.
    private void AddCell(Prefab template, RectTransform content, int index)
    {
        var copy = Runtime.Instantiate(template);
        copy.transform.SetParent(content.transform);
        if (copy.GetComponent<SimpleCell>() is { } cell)
        {
            cell.services = services;
            cell.Populate(gameItems[index]);
        }

        if (copy.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = new Vector2(0f, FirstCellY + CellSpacing * index);
        }
    }

    // The start that is due waits for the fetch, since a list that turns out empty or unreachable has nothing
    // to open by itself for, and such a start is not counted as a showing.
    private void CheckAutomaticShowing()
    {
        if (playedTimes >= 1 && showAfterPlayedTimes > 0 && playedTimes % showAfterPlayedTimes == 0)
        {
            automaticShowingFrom = GetShowedTimes();
            if (loaded)
            {
                ShowAutomatically();
            }
        }
    }

    private void ShowAutomatically()
    {
        var shown = automaticShowingFrom;
        automaticShowingFrom = -1;
        if (shown < 0 || gameItems.Count == 0)
        {
            return;
        }

        Show();
        StoreShowedTimes(shown + 1);
        StorePlayedTimes(0);
    }

    // With no address there is no list: nothing is asked for and nothing is logged.
    private void Fetch()
    {
        if (gameItems.Count > 0)
        {
            return;
        }

        if (baseUrl.Length == 0)
        {
            loaded = true;
            return;
        }

        loaded = false;
        loadingPn?.SetActive(true);
        Services.Http.GetText(MoreGamesList.Address(baseUrl), OnListFetched);
    }

    private void OnListFetched(HttpResult<string> result)
    {
        // The scene may have gone while the request was out.
        if (!IsAlive)
        {
            return;
        }

        if (result.Body is { } body)
        {
            MoreGamesList.Parse(body, thisBundleId, gameItems);
        }
        else
        {
            Services.Log.Log("More games: the list could not be fetched: " + LogText.Escape(result.Error));
        }

        loadingPn?.SetActive(false);
        loaded = true;
        if (triggerShowAfterLoaded)
        {
            PopulateListView();
            nothingPn?.SetActive(gameItems.Count == 0);
            triggerShowAfterLoaded = false;
        }

        ShowAutomatically();

        if (gameItems.Count != GetCachedTotalMoreGame())
        {
            SetCachedTotalMoreGame(gameItems.Count);
            StoreShowedTimes(0);
        }
    }
}
