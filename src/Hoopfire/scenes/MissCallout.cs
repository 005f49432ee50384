using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// A miss reads as one: a small "MISS" pops up over the court between the rack and the hoop, drifts up a little and
/// fades within a second, never over the hoop and never long enough to hide the next throw. It only shows.
/// </summary>
public sealed class MissCallout : Component, IScorePresenter
{
    /// <summary>Seconds the word shows.</summary>
    public const float Seconds = 0.9f;

    private const float Sink = 40f;
    private float left;
    private Vector2 rest;

    /// <summary>The word.</summary>
    public Text? word;

    /// <summary>Builds the callout under the match's canvas, hidden until a miss.</summary>
    public static MissCallout Build(Transform canvas)
    {
        var word = UiFactory.Label(canvas, "MissCallout", "MISS", 84, Palette.Miss);
        word.outline = true;
        word.Place(new Vector2(0.5f, 1f), new Vector2(0, -GameHudBuilder.BottomBarHeight - 470f), new Vector2(600, 120));
        var callout = word.gameObject.AddComponent<MissCallout>();
        callout.word = word;
        callout.rest = word.GetComponent<RectTransform>()!.anchoredPosition;
        word.color = Palette.Miss.WithAlpha(0f);
        return callout;
    }

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.FireOut)
        {
            left = Seconds;
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (word is null)
        {
            return;
        }

        // A panel over the court (the quit confirmation, the game over) puts the call away at once.
        left = GameManager.instance is { gameState: GameState.Playing, isConfirmQuit: false } ? MathF.Max(0f, left - Time.deltaTime) : 0f;
        var shown = left / Seconds;

        // In fast, then a slow fade: full for the first third, gone at the end.
        word.color = Palette.Miss.WithAlpha(Math.Clamp(shown * 1.5f, 0f, 1f));
        word.GetComponent<RectTransform>()!.anchoredPosition = rest - new Vector2(0, Sink * (1f - shown));
    }
}
