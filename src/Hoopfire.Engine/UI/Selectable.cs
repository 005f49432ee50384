using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>A control the pointer can use; it ignores the pointer while not interactable.</summary>
public abstract class Selectable : Component
{
    /// <summary>Whether the control accepts input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that takes the pointer and shows the pressed tint.</summary>
    public Graphic? targetGraphic { get; set; }
}
