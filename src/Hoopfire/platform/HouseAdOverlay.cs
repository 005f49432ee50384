using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Platform;

/// <summary>
/// The house ad on screen: a window-filling overlay above every other canvas with a promo card that pops in,
/// a countdown with a filling bar, and a close button. Closing before the countdown ends skips the ad: the card then
/// says for a moment that the reward was missed before it goes.
/// </summary>
public sealed class HouseAdOverlay : Component
{
    /// <summary>Seconds an ad runs before closing it counts as watched.</summary>
    public const float AdSeconds = 5f;

    /// <summary>Draw order of the overlay's canvas, above every game canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Seconds the card stays to say the reward was missed after an ad was closed early.</summary>
    public const float MissedSeconds = 1.5f;

    /// <summary>What the card says after an ad was closed early.</summary>
    public const string MissedText = "Closed early: no reward this time";

    private const float PopSeconds = 0.3f;
    private const float TextWidth = 740f;
    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.06f, 0.92f);
    private static readonly Color CardColor = new(0.93f, 0.42f, 0.1f);
    private static readonly Color BarBack = new(0.25f, 0.1f, 0.02f);
    private static readonly Color BarFill = new(1f, 0.85f, 0.2f);

    private IAdsShowListener? listener;
    private string placementId = "";
    private float startedAt;
    private bool announced;
    private int shownSeconds = -1;
    private float missedUntil = -1f;

    /// <summary>The button that ends the ad.</summary>
    public Button? closeButton;

    /// <summary>Seconds left, or the note that the ad was watched.</summary>
    public Text? countdownText;

    /// <summary>The bar that fills while the ad runs.</summary>
    public Image? progressFill;

    /// <summary>The promo card, which pops in when an ad starts.</summary>
    public RectTransform? card;

    /// <summary>True from a show until the player closes it.</summary>
    public bool IsPlaying => listener is not null;

    /// <summary>Builds the hidden overlay on an object that survives scene changes.</summary>
    public static HouseAdOverlay Build(Runtime runtime)
    {
        runtime.BeginBatch();
        var root = runtime.CreateObject("HouseAd");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var overlay = root.AddComponent<HouseAdOverlay>();
        root.SetActive(false);
        runtime.DontDestroyOnLoad(root);

        Panel(runtime, "Backdrop", root.transform, Backdrop).Stretch();
        var cardObject = runtime.CreateObject("Card", root.transform);
        overlay.card = cardObject.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), Vector2.Zero, new(880, 1180));
        var cardImage = cardObject.AddComponent<Image>();
        cardImage.color = CardColor;
        cardImage.cornerRadius = 48;

        Label(runtime, "AdMark", cardObject.transform, "HOUSE AD", 36).Place(new(0, 0), new(150, 50), new(220, 50));
        Label(runtime, "Title", cardObject.transform, "HOOPFIRE", 140).Place(new(0.5f, 0), new(0, 210), new(TextWidth, 180)).outline = true;
        Label(runtime, "Tagline", cardObject.transform, "Flick. Dunk. Set the rim on fire!", 56).Place(new(0.5f, 0), new(0, 410), new(TextWidth, 170));
        Label(runtime, "Pitch1", cardObject.transform, "Dunk in a row to heat up the rim", 44).Place(new(0.5f, 0), new(0, 580), new(TextWidth, 110));
        Label(runtime, "Pitch2", cardObject.transform, "Three balls, one streak: try Arcade", 44).Place(new(0.5f, 0), new(0, 695), new(TextWidth, 110));
        Label(runtime, "Pitch3", cardObject.transform, "A mini-hoop prize every 4 hours", 44).Place(new(0.5f, 0), new(0, 810), new(TextWidth, 110));
        var bar = Panel(runtime, "ProgressBack", cardObject.transform, BarBack).Place(new(0.5f, 1), new(0, -230), new(TextWidth, 40));
        var fill = Panel(runtime, "ProgressFill", bar.transform, BarFill);
        fill.Stretch();
        overlay.progressFill = fill.GetComponent<Image>();
        overlay.countdownText = Label(runtime, "Countdown", cardObject.transform, "", 48).Place(new(0.5f, 1), new(0, -120), new(TextWidth, 130));

        // A round close button in the game's colour for putting a panel away, as on every other panel.
        var close = Panel(runtime, "CloseButton", root.transform, Scenes.Palette.Close).Place(new(1, 0), new(-100, 100), new(130, 130));
        close.GetComponent<Image>()!.cornerRadius = 65;
        overlay.closeButton = close.gameObject.AddComponent<Button>();
        overlay.closeButton.targetGraphic = close.GetComponent<Image>();
        overlay.closeButton.onClick.AddListener(overlay.Close);
        Label(runtime, "CloseLabel", close.transform, "X", 80).Place(new(0.5f, 0.5f), Vector2.Zero, new(130, 130));
        runtime.EndBatch();
        return overlay;
    }

    /// <summary>Starts an ad for a placement; the listener hears its start in the next frame and its end on close.</summary>
    public void Play(string placement, IAdsShowListener showListener)
    {
        placementId = placement;
        listener = showListener;
        startedAt = Time.time;
        announced = false;
        shownSeconds = -1;
        missedUntil = -1f;
        closeButton?.gameObject.SetActive(true);
        gameObject.SetActive(true);
    }

    /// <summary>Ends the ad: watched when its countdown has run out, skipped before.</summary>
    public void Close()
    {
        if (listener is not { } hearer)
        {
            return;
        }

        listener = null;
        var watched = Time.time - startedAt >= AdSeconds;
        if (watched)
        {
            gameObject.SetActive(false);
        }
        else
        {
            ShowMissed();
        }

        hearer.OnAdsShowComplete(placementId, watched ? AdsShowCompletionState.Completed : AdsShowCompletionState.Skipped);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (listener is null)
        {
            if (missedUntil >= 0f && Time.time >= missedUntil)
            {
                missedUntil = -1f;
                gameObject.SetActive(false);
            }

            return;
        }

        if (!announced)
        {
            announced = true;
            listener.OnAdsShowStart(placementId);
        }

        var elapsed = Time.time - startedAt;
        Animate(elapsed);
        ShowSecondsLeft((int)MathF.Ceiling(AdSeconds - elapsed));
    }

    // The card stays a moment without its close button, its line saying the reward was missed.
    private void ShowMissed()
    {
        missedUntil = Time.time + MissedSeconds;
        closeButton?.gameObject.SetActive(false);
        if (countdownText is not null)
        {
            countdownText.text = MissedText;
        }
    }

    private void Animate(float elapsed)
    {
        if (progressFill is not null)
        {
            progressFill.fillAmount = Math.Clamp(elapsed / AdSeconds, 0f, 1f);
        }

        if (card is not null)
        {
            var t = Math.Clamp(elapsed / PopSeconds, 0f, 1f);
            var pop = 0.6f + 0.4f * (1f - (1f - t) * (1f - t));
            var beat = 1f + 0.02f * PortableMath.Sin(elapsed * 5f);
            card.transform.localScale = new Vector3(pop * beat, pop * beat, 1f);
        }
    }

    private void ShowSecondsLeft(int secondsLeft)
    {
        if (secondsLeft == shownSeconds || countdownText is null)
        {
            return;
        }

        shownSeconds = secondsLeft;
        countdownText.text = secondsLeft > 0
            ? "Ad ends in " + secondsLeft.ToString(CultureInfo.InvariantCulture)
            : "Thanks for watching! Close to continue";
    }

    private static RectTransform Panel(Runtime runtime, string name, Transform parent, Color color)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.AddComponent<Image>().color = color;
        return obj.AddComponent<RectTransform>();
    }

    private static Text Label(Runtime runtime, string name, Transform parent, string text, float size)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.AddComponent<RectTransform>();
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        return label;
    }
}
