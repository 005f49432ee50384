using Hoopfire.Engine.UI;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// A fade of a graphic's opacity (a full-screen overlay) played when a trigger fires: from one alpha to another over
/// a duration, then the finished callback runs once. The trigger is taken when it fires; firing it again during the
/// fade changes nothing. The graphic keeps the final alpha.
/// </summary>
public sealed class FadeAnimation : ParameterAnimation
{
    private float elapsed;

    public string triggerName { get; set; } = "FadeOut";

    /// <summary>The graphic faded; the one on the same object unless set.</summary>
    public Graphic? target { get; set; }

    /// <summary>Seconds the fade takes.</summary>
    public float duration { get; set; } = 1f;

    public float fromAlpha { get; set; }

    public float toAlpha { get; set; } = 1f;

    /// <summary>Runs when the fade ends, like an event at the last frame of an animation clip.</summary>
    public Action? onFinished { get; set; }

    public bool isPlaying { get; private set; }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (Parameters is not { } parameters)
        {
            return;
        }

        if (parameters.ConsumeTrigger(triggerName) && !isPlaying)
        {
            isPlaying = true;
            elapsed = 0f;
        }

        if (!isPlaying)
        {
            return;
        }

        elapsed += Time.deltaTime;
        var t = duration > 0f ? Math.Min(1f, elapsed / duration) : 1f;
        target ??= GetComponent<Graphic>();
        if (target is not null)
        {
            target.color = target.color.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * t);
        }

        if (t >= 1f)
        {
            isPlaying = false;
            onFinished?.Invoke();
        }
    }
}
