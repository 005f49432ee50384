using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Shell;

/// <summary>Shows a slider's place in its range as a percentage, "80%", following it however it was set.</summary>
public sealed class SliderPercentLabel : Component
{
    private static readonly NumberedText Percents = new("", "%", 101);

    /// <summary>The slider shown.</summary>
    public Slider slider = null!;

    /// <summary>The label it is shown in.</summary>
    public Text label = null!;

    /// <inheritdoc/>
    public override void LateUpdate() => label.text = Percents.For((int)MathF.Round(slider.normalizedValue * 100f));
}
