namespace Hoopfire.Engine.UI;

/// <summary>An on/off switch that flips when clicked. Its handlers also run when code sets a state different from the current one.</summary>
public sealed class Toggle : Selectable
{
    private bool isOnValue;

    /// <summary>Handlers run with the new state whenever it changes.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>The graphic shown while on (a check mark), hidden while off.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>The state; setting a new one notifies the handlers.</summary>
    public bool isOn
    {
        get => isOnValue;
        set
        {
            if (isOnValue == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOnValue = value;
        if (graphic is not null && graphic.IsAlive)
        {
            graphic.gameObject.SetActive(value);
        }
    }

    internal override void OnPointerClick()
    {
        Runtime.Feature<UiRegistry>().OnClicked(this);
        isOn = !isOn;
    }
}
