using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>Plays the click of every button and switch the player presses, in every scene, while sound is on.</summary>
public sealed class ButtonClickSound : Component
{
    /// <summary>The click.</summary>
    public AudioSource click = null!;

    private readonly Action<Selectable> clicked;

    public ButtonClickSound() => clicked = _ => Click();

    /// <inheritdoc/>
    public override void OnEnable() => Runtime.Feature<UiRegistry>().Clicked += clicked;

    /// <inheritdoc/>
    public override void OnDisable() => Runtime.Feature<UiRegistry>().Clicked -= clicked;

    private void Click()
    {
        if (SimpleSetting.SoundOn)
        {
            click.Play();
        }
    }
}
