using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>How the game's coloured buttons answer the pointer.</summary>
public static class ButtonLooks
{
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
