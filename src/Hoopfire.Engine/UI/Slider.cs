namespace Hoopfire.Engine.UI;

/// <summary>A value between a minimum and a maximum; setting the value it already has notifies nobody.</summary>
public sealed class Slider : Selectable
{
    private float valueStore;

    /// <summary>Handlers run with the new value whenever it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>Lowest value.</summary>
    public float minValue { get; set; }

    /// <summary>Highest value.</summary>
    public float maxValue { get; set; } = 1f;

    /// <summary>The value, kept inside the range; a new value notifies the handlers.</summary>
    public float value
    {
        get => valueStore;
        set
        {
            var v = Math.Clamp(value, minValue, maxValue);
            if (v == valueStore)
            {
                return;
            }

            valueStore = v;
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Where the value sits in the range, from 0 to 1.</summary>
    public float normalizedValue => maxValue > minValue ? (valueStore - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float v) => valueStore = Math.Clamp(v, minValue, maxValue);
}
