using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Court;

/// <summary>Opens and closes the tuning panel with F2, a desktop shortcut for testers.</summary>
public sealed class GravityPanelToggle : Component
{
    public GameObject? panel;

    /// <inheritdoc/>
    public override void Update()
    {
        if (panel is not null && Runtime.Keyboard.IsPressedThisFrame(Key.F2))
        {
            panel.SetActive(!panel.activeSelf);
        }
    }
}
