namespace Hoopfire.Engine.UI;

/// <summary>A control that runs its handlers when clicked: pressed, then released over it.</summary>
public sealed class Button : Selectable
{
    public UIEvent onClick { get; } = new();

    internal override void OnPointerClick()
    {
        Runtime.Feature<UiRegistry>().OnClicked(this);
        onClick.Invoke();
    }
}
