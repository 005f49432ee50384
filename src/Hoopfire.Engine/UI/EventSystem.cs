using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>Feeds the pointer to the UI: presses, clicks and slider drags, and remembers the selected control.</summary>
public sealed class EventSystem : Component
{
    /// <summary>The control last pressed, or null.</summary>
    public GameObject? currentSelectedGameObject { get; set; }
}
