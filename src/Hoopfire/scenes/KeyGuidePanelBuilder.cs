using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The settings' KEYS button and the card it opens: every key and gamepad button the game takes (<see cref="KeyGuide"/>).</summary>
public static class KeyGuidePanelBuilder
{
    private const float FirstLine = 0.17f;
    private const float LineStep = 0.066f;

    /// <summary>Puts the KEYS button on the settings card and builds the hidden card it opens over the canvas.</summary>
    public static GameObject Build(Transform canvas, Transform settingsCard)
    {
        var panel = DialogCard.Veil(canvas, "KeysPanel").gameObject;
        var card = DialogCard.Centred(panel.transform, new Vector2(960, 1180)).transform;
        UiFactory.Label(card, "Title", "KEYS", 80, Palette.Ink).Place(new Vector2(0.5f, 0.075f), Vector2.Zero, new Vector2(700, 110));
        for (var i = 0; i < KeyGuide.Lines.Count; i++)
        {
            var (keys, does) = KeyGuide.Lines[i];
            var y = FirstLine + i * LineStep;
            UiFactory.Label(card, "Keys" + i, keys, 36, Palette.Gold, TextAlignment.Left).Place(new Vector2(0.05f, y), new Vector2(195, 0), new Vector2(390, 60));
            UiFactory.Label(card, "Does" + i, does, 36, Palette.Ink, TextAlignment.Left).Place(new Vector2(0.47f, y), new Vector2(245, 0), new Vector2(490, 60));
        }

        ButtonLooks.Make(card, "CloseButton", "DONE", ButtonRole.Close, () => panel.SetActive(false), fontSize: 52)
            .Place(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(420, 120));
        UiFactory.Button(settingsCard, "KeysButton", "KEYS", Palette.Night, Palette.Ink, () => panel.SetActive(true), fontSize: 40)
            .Place(new Vector2(0.86f, 0.09f), Vector2.Zero, new Vector2(170, 100));
        panel.SetActive(false);
        return panel;
    }
}
