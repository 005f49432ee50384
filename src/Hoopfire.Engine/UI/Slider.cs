using System.Numerics;

namespace Hoopfire.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging across the slider's width.
/// Setting the value it already has notifies nobody.
/// </summary>
public sealed class Slider : Selectable
{
    private float valueStore;
    private RectTransform? fill;

    /// <summary>Handlers run with the new value whenever it changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>The filled part of the bar; its right anchor follows the value.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateFill();
        }
    }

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

            SetValueWithoutNotify(v);
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Where the value sits in the range, from 0 to 1.</summary>
    public float normalizedValue => maxValue > minValue ? (valueStore - minValue) / (maxValue - minValue) : 0f;

    public void SetValueWithoutNotify(float v)
    {
        valueStore = Math.Clamp(v, minValue, maxValue);
        UpdateFill();
    }

    internal override void OnPointerDown(Vector2 position) => OnPointerDrag(position);

    internal override void OnPointerDrag(Vector2 position)
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var area = UiLayout.ScreenRect(rect);
        if (area.Width <= 0)
        {
            return;
        }

        var t = Math.Clamp((position.X - area.X) / area.Width, 0f, 1f);
        value = minValue + (maxValue - minValue) * t;
    }

    private void UpdateFill()
    {
        if (fill is not null)
        {
            fill.anchorMax = new Vector2(normalizedValue, fill.anchorMax.Y);
        }
    }
}
