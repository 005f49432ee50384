using System.Numerics;
using Hoopfire.Engine.UI;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// A label that floats up and fades out as a float parameter runs from 1 to 0 (a "+3" over a counter): at 1 it sits
/// at its own place fully opaque, at 0 it is risen by the full distance and invisible. A UI element rises on the
/// screen, any other object along its parent's +y.
/// </summary>
public sealed class RiseFadeAnimation : ParameterAnimation
{
    private Vector2 restPosition;
    private Vector3 restLocalPosition;
    private float restAlpha = 1f;

    /// <summary>The float parameter, from 1 (just shown) to 0 (gone).</summary>
    public string parameter { get; set; } = "plus";

    /// <summary>How far the label rises, in layout units for a UI element, else in its parent's units.</summary>
    public float riseDistance { get; set; } = 80f;

    /// <summary>The graphic that fades; the one on the same object unless set.</summary>
    public Graphic? graphic { get; set; }

    /// <inheritdoc/>
    public override void Start()
    {
        graphic ??= GetComponent<Graphic>();
        restAlpha = graphic?.color.a ?? 1f;
        restPosition = GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;
        restLocalPosition = transform.localPosition;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (Parameters is not { } parameters)
        {
            return;
        }

        var v = Math.Clamp(parameters.GetFloat(parameter), 0f, 1f);
        var lift = (1f - v) * riseDistance;
        if (GetComponent<RectTransform>() is { } rect)
        {
            // Layout y points down the screen, so rising is a smaller y.
            rect.anchoredPosition = restPosition - new Vector2(0, lift);
        }
        else
        {
            transform.localPosition = restLocalPosition + new Vector3(0, lift, 0);
        }

        if (graphic is not null)
        {
            graphic.color = graphic.color.WithAlpha(restAlpha * v);
        }
    }
}
