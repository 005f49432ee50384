using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Shell;

/// <summary>
/// On the desktop, Esc backs out of whatever is on top: it presses the first of the scene's back buttons (a
/// panel's close, the scene's own way back) that is shown, takes clicks and is not covered by anything drawn over
/// it, exactly as a click there would. A house ad that is playing is closed first.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The scene's back buttons, the panels' own before the scene's way back.</summary>
    public List<Button> backButtons = [];

    /// <summary>Makes a scene's back key from the buttons under a root named so, in the order of the names.</summary>
    public static BackKey Build(Runtime r, Transform root, params string[] names)
    {
        var key = r.CreateObject("BackKey").AddComponent<BackKey>();
        foreach (var name in names)
        {
            Collect(root, name, key.backButtons);
        }

        return key;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (!Runtime.Keyboard.IsPressedThisFrame(Key.Escape) || Pick() is not { } button)
        {
            return;
        }

        if (EventSystem.Current(Runtime) is { } events)
        {
            events.currentSelectedGameObject = button.gameObject;
        }

        button.onClick.Invoke();
    }

    /// <summary>The button Esc presses now, or null when nothing can be backed out of.</summary>
    public Button? Pick()
    {
        if (Runtime.FindObjectOfType<HouseAdOverlay>() is { IsPlaying: true, closeButton: { } close } && Reachable(close))
        {
            return close;
        }

        foreach (var button in backButtons)
        {
            if (Reachable(button))
            {
                return button;
            }
        }

        return null;
    }

    private static void Collect(Transform parent, string name, List<Button> found)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.name == name && children[i].gameObject.GetComponent<Button>() is { } button)
            {
                found.Add(button);
            }

            Collect(children[i], name, found);
        }
    }

    private bool Reachable(Button button) => FocusNavigator.Reachable(Runtime, button);
}
