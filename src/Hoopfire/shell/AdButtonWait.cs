using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>
/// Keeps a watch-ad button honest: while no ad can be shown (the ads rest some minutes after one was shown, or there
/// are none) the button is dimmed and says how long until one can, and a press says why nothing plays instead of
/// doing nothing. When an ad can be shown it reads as it was made and a press plays it.
/// </summary>
public sealed class AdButtonWait : Component
{
    private const float NoticeSeconds = 3f;
    private Text caption = null!;
    private Text notice = null!;
    private Image face = null!;
    private Color colour;
    private Func<string, string> captionOf = s => s;
    private bool rests;
    private int shown = int.MinValue;
    private float noticeUntil = float.NegativeInfinity;

    /// <summary>
    /// Gives a watch-ad button its wait. <paramref name="captionFor"/> makes the caption around "WATCH AD", "AD IN
    /// 9:42" or "NO ADS"; <paramref name="restsBetweenAds"/> is true for the ad that rests after each showing (the
    /// rewarded one plays whenever there are ads); <paramref name="explain"/> is the line that a press fills when
    /// nothing can play, or null for one of its own under the button.
    /// </summary>
    public static AdButtonWait Attach(Button button, Func<string, string> captionFor, bool restsBetweenAds, Text? explain = null)
    {
        var wait = button.gameObject.AddComponent<AdButtonWait>();
        wait.caption = button.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        wait.face = button.GetComponent<Image>()!;
        wait.colour = wait.face.color;
        wait.captionOf = captionFor;
        wait.rests = restsBetweenAds;
        wait.notice = explain ?? NoticeUnder(button);
        wait.notice.text = "";
        return wait;
    }

    /// <summary>What a press does: plays the ad when one can be shown, otherwise says why not.</summary>
    public void Press(Action watch)
    {
        if (Why() is not { } why)
        {
            watch();
            return;
        }

        notice.text = why;
        noticeUntil = Time.time + NoticeSeconds;
    }

    /// <inheritdoc/>
    public override void OnEnable() => Refresh();

    /// <inheritdoc/>
    public override void Update() => Refresh();

    private void Refresh()
    {
        // The caption is made anew only when the whole seconds left change: -1 for no ads, 0 for an ad ready.
        var state = Off ? -1 : Wait() is { } seconds ? (int)MathF.Ceiling(seconds) : 0;
        if (state != shown)
        {
            shown = state;
            caption.text = captionOf(state < 0 ? "NO ADS" : state > 0 ? "AD IN " + Clock(state) : "WATCH AD");
            face.color = state == 0 ? colour : Color.Lerp(colour, new Color(0.45f, 0.45f, 0.48f), 0.6f);
        }

        if (notice.text.Length > 0 && Time.time >= noticeUntil)
        {
            notice.text = "";
        }
    }

    private static bool Off => SimpleAdManager.instance is not { AdsSupported: true };

    private float? Wait() => rests && SimpleAdManager.instance is { AdsSupported: true, SecondsUntilAd: > 0f and var s } ? s : null;

    private static Text NoticeUnder(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var below = rect.anchoredPosition + new System.Numerics.Vector2(0f, rect.sizeDelta.Y / 2f + 40f);
        return UiFactory.Label(button.transform.parent!, button.gameObject.name + "Notice", "", 34, Color.white).Place(rect.anchorMin, below, new System.Numerics.Vector2(900, 50));
    }

    private string? Why() =>
        Off ? "There are no ads here, so no ad can pay for this."
        : Wait() is { } seconds ? "Ads rest between showings: the next one can play in " + Clock(seconds) + "."
        : null;

    private static string Clock(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
