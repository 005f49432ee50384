using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>How the game's buttons look: one colour per role on every panel, and how they answer the pointer.</summary>
public static class ButtonLooks
{
    /// <summary>The colour of a button of a role.</summary>
    public static Color Of(ButtonRole role) => role switch
    {
        ButtonRole.Primary => Palette.Primary,
        ButtonRole.Secondary => Palette.Secondary,
        ButtonRole.Destructive => Palette.Destructive,
        _ => Palette.Close,
    };

    /// <summary>A button in its role's colour with white text, lightening gently under the pointer.</summary>
    public static Button Make(Transform parent, string name, string label, ButtonRole role, Action onClick, float fontSize = 56f) =>
        UiFactory.Button(parent, name, label, Of(role), Palette.Ink, onClick, fontSize).GentleHover();

    /// <summary>
    /// A button with white text on a strong colour lightens only a little under the pointer, so its text keeps its
    /// contrast while the pointer rests on it.
    /// </summary>
    public static Button GentleHover(this Button button)
    {
        button.highlightAmount = 0.1f;
        return button;
    }
}
