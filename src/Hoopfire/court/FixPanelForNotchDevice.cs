using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Court;

/// <summary>Moves an interface panel down on tall screens, clear of a notch.</summary>
public sealed class FixPanelForNotchDevice : Component
{
    /// <summary>How far the panel moves down, in screen pixels.</summary>
    public float paddingTop = 100f;

    /// <inheritdoc/>
    public override void Start()
    {
        if (!TallScreen.IsTall(Runtime))
        {
            return;
        }

        // Panels are laid out in canvas units with y pointing down; the padding is in screen pixels.
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition += new Vector2(0, paddingTop / UiLayout.ScaleFactor(gameObject));
            return;
        }

        transform.position -= new Vector3(0, paddingTop, 0);
    }
}
