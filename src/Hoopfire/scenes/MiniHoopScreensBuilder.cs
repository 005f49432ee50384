/*
 * Lays out the game's screens under one canvas and hands their parts back as a MiniHoopScreens,
 * which the scene passes on to the controller. Each private method builds one screen and returns
 * only the parts that must be reached later. Creation order matters, since later siblings are
 * drawn over earlier ones and over their veils. Buttons reach the game through
 * MiniHoopGameManager.instance at the moment of the press, so the screens can be built before the
 * controller joins the scene. Heights are measured downwards from the parent's top.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the mini-hoop game's screens on one canvas, back to front: the power bar, the ready screen, the waiting
/// panel, the miss panel and the win screen with its reward panel. The wheel is drawn in the world behind them,
/// so the screens that show it keep the middle of the view clear.
/// </summary>
public static class MiniHoopScreensBuilder
{
    /// <summary>
    /// Shared by the hints, subtitles and countdown captions, so they change colour together.
    /// </summary>
    private static readonly Color Warm = new(1f, 0.93f, 0.75f);

    /// <summary>
    /// Runs the screen methods in drawing order and flattens their results. The three countdown
    /// labels go into one array, so the controller can write the same time to them without knowing
    /// which screen is up.
    /// </summary>
    public static MiniHoopScreens Build(Transform canvas)
    {
        var (powerPn, powerBar) = PowerBar(canvas);
        var ready = Ready(canvas);
        var (waiting, waitingAd, waitingCount) = Waiting(canvas);
        var (missed, missedAd, missedCount) = Missed(canvas);
        var win = WinScreen(canvas);
        return new MiniHoopScreens
        {
            ReadyCanvas = ready,
            AvailableInPn = waiting,
            WatchAdBtnOnAvailablePn = waitingAd,
            GameOverPn = missed,
            WatchAdBtnOnGameOver = missedAd,
            PowerBarPn = powerPn,
            PowerBar = powerBar,
            WinCanvas = win.Screen,
            HomeBtnInWinPn = win.Home,
            NextGameAvailableInLbl = win.NextCaption,
            RewardPn = win.Reward.Panel,
            RewardIcon = win.Reward.Icon,
            RewardAmountTxt = win.Reward.Amount,
            CollectBtn = win.Reward.Collect,
            WatchAdBtn = win.Reward.WatchAd,
            NectGameAvaiableInLblInRewardPn = win.Reward.WatchAdCaption,
            Countdowns = [waitingCount, missedCount, win.Countdown],
            Prize = win.Reward.Prize,
        };
    }

    // The same bottom bar as the match's: the hint and the power bar on an opaque strip below the tee's ball.
    private static (GameObject Panel, Slider Bar) PowerBar(Transform canvas)
    {
        var screen = MiniHoopUi.Screen(canvas, "PowerBarPn");
        MiniHoopUi.Home(screen.transform, "HomeBtnInPlay", Quit);
        var height = GameHudBuilder.BottomBarHeight;
        // Anchored to the bottom edge and lifted by half its height, so the strip sits flush with
        // the bottom of the screen.
        var strip = UiFactory.Panel(screen.transform, "BottomBar", Palette.Night, new Vector2(0.5f, 1f), new Vector2(0, -height / 2f), new Vector2(1080, height));
        // Neither the strip nor its edge takes presses, so a swipe that starts on them isn't
        // swallowed by the bar.
        strip.raycastTarget = false;
        UiFactory.Panel(strip.transform, "Edge", Palette.CardEdge, new Vector2(0.5f, 0f), new Vector2(0, 3), new Vector2(1080, 6)).raycastTarget = false;
        UiFactory.Label(strip.transform, "SwipeHint", "SWIPE UP TO SHOOT", 44, Warm).Place(new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(1000, 66));
        // The bar covers 106 to 150 below the strip's top and the hint above it 23 to 89, so they
        // don't touch; the strip has to be at least 150 tall to hold both.
        var bar = PowerBarBuilder.Build(strip.transform, new Vector2(0, 128), new Vector2(760, 44));
        bar.gameObject.AddComponent<PowerBarFade>();
        return (screen, bar);
    }

    /// <summary>
    /// Title and subtitle stand at the top and the tray at the bottom, which leaves the middle of
    /// the view open.
    /// </summary>
    private static GameObject Ready(Transform canvas)
    {
        var screen = MiniHoopUi.Screen(canvas, "ReadyCanvas");
        MiniHoopUi.Home(screen.transform, "HomeBtnInReady", Quit);
        MiniHoopUi.Heading(screen.transform, "Title", "PRIZE HOOP", 250, 110, ShopTheme.Accent);
        MiniHoopUi.Heading(screen.transform, "Subtitle", "Sink one shot to spin the wheel", 360, 52, Warm);
        var tray = MiniHoopUi.Tray(screen.transform, 400);
        // The instance is looked up on each press, and with none present the press does nothing.
        MiniHoopUi.WideButton(tray.transform, "ReadyBtn", "READY", Palette.Primary, 150, () => MiniHoopGameManager.instance?.Ready());
        MiniHoopUi.Heading(tray.transform, "FreeShotHint", "One free shot every 4 hours", 300, 44, ShopTheme.Body);
        return screen;
    }

    /// <summary>
    /// Returns the ad button apart from its panel so the controller can handle it by itself, and
    /// the countdown so it can join the shared array.
    /// </summary>
    private static (GameObject Panel, GameObject WatchAd, Text Countdown) Waiting(Transform canvas)
    {
        var screen = MiniHoopUi.Screen(canvas, "AvailableInPn");
        MiniHoopUi.Home(screen.transform, "HomeBtnInWaiting", Quit);
        MiniHoopUi.Heading(screen.transform, "Title", "PRIZE HOOP", 250, 110, ShopTheme.Accent);
        var card = MiniHoopUi.Tray(screen.transform, 520);
        MiniHoopUi.Heading(card.transform, "Caption", "NEXT FREE SHOT IN", 80, 50, Warm);
        var countdown = MiniHoopUi.Countdown(card.transform, "CountDownNextGameTimeLbl", 190);
        // The button spans 305 to 455 of the 520 tray; a taller caption or countdown needs the
        // tray to grow with it.
        var ad = MiniHoopUi.AdButton(card.transform, "WatchAdBtnOnAvailablePn", "WATCH AD TO PLAY", y: 380, TryAgain);
        return (screen, ad.gameObject, countdown);
    }

    /// <summary>
    /// Shows the miss on a card in the middle of the 1080×1920 layout, with the same countdown and
    /// ad retry as the waiting panel.
    /// </summary>
    private static (GameObject Panel, GameObject WatchAd, Text Countdown) Missed(Transform canvas)
    {
        var screen = MiniHoopUi.Screen(canvas, "GameOverPn");
        // Comes first because the veil takes presses: the home button and the card, added after
        // it, stay on top and can be pressed.
        MiniHoopUi.Veil(screen.transform);
        MiniHoopUi.Home(screen.transform, "HomeBtnInMissed", Quit);
        var card = MiniHoopUi.Card(screen.transform, "MissedCard", new Vector2(540, 960), new Vector2(940, 760));
        MiniHoopUi.Heading(card.transform, "Title", "MISSED!", 110, 120, new Color(1f, 0.4f, 0.35f));
        MiniHoopUi.Heading(card.transform, "Caption", "NEXT FREE SHOT IN", 260, 50, Warm);
        var countdown = MiniHoopUi.Countdown(card.transform, "CountDownNextGameTimeLbl", 370);
        var ad = MiniHoopUi.AdButton(card.transform, "WatchAdBtnOnGameOver", "WATCH AD TO RETRY", y: 600, TryAgain);
        return (screen, ad.gameObject, countdown);
    }

    // The reward panel stays up once the prize is collected, so the countdown is laid over it.
    private static WinParts WinScreen(Transform canvas)
    {
        var screen = MiniHoopUi.Screen(canvas, "WinCanvas");
        MiniHoopUi.Heading(screen.transform, "Title", "YOU SCORED!", 250, 110, ShopTheme.Accent);
        MiniHoopUi.Heading(screen.transform, "Subtitle", "Flick the wheel to spin it", 360, 52, Warm);
        // Built before the caption, countdown and home button, which therefore lie over the reward
        // panel's veil. Moving it to the end would dim them and block the home button.
        var reward = RewardPanel(screen.transform);
        // The reward card ends at 1470 (centre 960 plus half of 1020), so this caption and the
        // countdown at 1770 stay clear below it.
        var next = MiniHoopUi.Heading(screen.transform, "NextGameAvailableInLbl", "NEXT FREE SHOT IN", 1660, 50, Warm);
        var countdown = MiniHoopUi.Countdown(screen.transform, "CountDownNextGameTimeLbl", 1770);
        var home = MiniHoopUi.Home(screen.transform, "HomeBtnInWinPn", Quit);
        return new WinParts(screen, home.gameObject, next.gameObject, countdown, reward);
    }

    /// <summary>
    /// Builds the prize card with empty amount and name texts, to be filled once a prize is known.
    /// The icon and amount are shared: both the controller and the PrizeCaption hold them. The
    /// caption's coin and dollar sprites are not set here but by MiniHoopScene.Build.
    /// </summary>
    private static RewardParts RewardPanel(Transform win)
    {
        var panel = MiniHoopUi.Screen(win, "RewardPn");
        MiniHoopUi.Veil(panel.transform);
        var card = MiniHoopUi.Card(panel.transform, "RewardCard", new Vector2(540, 960), new Vector2(900, 1020));
        MiniHoopUi.Heading(card.transform, "Title", "YOU WIN", 100, 110, ShopTheme.Accent);
        var glow = UiFactory.Panel(card.transform, "IconGlow", ShopTheme.Well, new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(320, 320));
        // Half the panel's 320 side, which turns the square into a disc; the 260 icon shares its
        // centre.
        glow.cornerRadius = 160;
        glow.raycastTarget = false;
        var icon = UiFactory.Element(card.transform, "RewardIcon").Place(new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(260, 260)).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var amount = MiniHoopUi.Heading(card.transform, "RewardAmountTxt", "", 590, 110, Color.white);
        var name = MiniHoopUi.Heading(card.transform, "PrizeName", "", 690, 46, ShopTheme.Title);
        // Heading makes its labels 1000 wide, more than this 900 card, so the name is narrowed to
        // leave 40 on either side.
        name.Rect().sizeDelta = new Vector2(820, 70);
        var collect = MiniHoopUi.WideButton(card.transform, "CollectBtn", "COLLECT", Palette.Primary, y: 880, () => MiniHoopGameManager.instance?.Collect(), width: 700);
        var caption = MiniHoopUi.Heading(card.transform, "NectGameAvaiableInLblInRewardPn", "ONE MORE SHOT?", 765, 44, ShopTheme.Body);
        var ad = MiniHoopUi.AdButton(card.transform, "WatchAdBtn", "WATCH AD TO PLAY", y: 880, TryAgain);
        // The ad button occupies the same place as the collect button, at 880, so it and its
        // caption start hidden. Whoever shows them has to hide the collect button, or the two
        // overlap.
        caption.gameObject.SetActive(false);
        ad.gameObject.SetActive(false);
        var prize = card.gameObject.AddComponent<PrizeCaption>();
        prize.caption = name;
        prize.icon = icon;
        prize.amount = amount;
        prize.collect = collect.gameObject;
        // Relies on the button having a child named "Text"; without it Find's null result makes
        // this line throw while the scene is being built.
        prize.collectLabel = collect.transform.Find("Text")!.gameObject.GetComponent<Text>();
        return new RewardParts(panel, icon, amount, collect.gameObject, ad.gameObject, caption.gameObject, prize);
    }

    /// <summary>
    /// Shared by the home buttons of all the screens here; does nothing while there is no
    /// controller.
    /// </summary>
    private static void Quit() => MiniHoopGameManager.instance?.QuitGame();

    /// <summary>
    /// Passed to the three ad buttons as their watch action, so the waiting, miss and reward panels
    /// lead to the same retry.
    /// </summary>
    private static void TryAgain() => MiniHoopGameManager.instance?.TryAgain();

    /// <summary>
    /// Carries the win screen's parts to Build, with the reward panel's own parts nested inside.
    /// </summary>
    private sealed record WinParts(GameObject Screen, GameObject Home, GameObject NextCaption, Text Countdown, RewardParts Reward);

    /// <summary>
    /// Collect, WatchAd and WatchAdCaption are plain objects because they are switched on and off
    /// as a whole, while Icon and Amount are components whose content changes.
    /// </summary>
    private sealed record RewardParts(GameObject Panel, Image Icon, Text Amount, GameObject Collect, GameObject WatchAd, GameObject WatchAdCaption, PrizeCaption Prize);
}
