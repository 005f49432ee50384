namespace Hoopfire.Engine.UI;

/// <summary>A control that runs its handlers when clicked.</summary>
public sealed class Button : Selectable
{
    /// <summary>Handlers run on a click.</summary>
    public UIEvent onClick { get; } = new();
}
