/*
 * Builds a hidden card with four sliders and connects each to a GravitySetting. Build makes a
 * stretched root that carries the setting and the toggle, hangs the card under it, and calls Row
 * once per value. The root stays active while the card's parent is switched on and off, so the two
 * must remain separate objects.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// The tuning panel of the match screen: a row per value with its name, a slider and the value itself. The panel
/// starts hidden and F2 opens and closes it.
/// </summary>
public static class GravityPanelBuilder
{
    private const float RowHeight = 130f;
    /// <summary>
    /// The height is the 170 units above the first row plus four rows of 130, 690 in all; a fifth
    /// row needs the 4 raised.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000, 170 + 4 * RowHeight);

    /// <summary>Builds the panel under a canvas and returns its <see cref="GravitySetting"/>.</summary>
    public static GravitySetting Build(Runtime runtime, Transform canvasTransform)
    {
        var root = runtime.CreateObject("GravitySetting", canvasTransform).AddComponent<RectTransform>().Stretch();
        var setting = root.gameObject.AddComponent<GravitySetting>();
        var card = DialogCard.Build(root.transform, "GravityPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        var panel = card.transform;
        UiFactory.Label(panel, "Title", "PHYSICS", 56, Palette.Ink).Place(new Vector2(0.5f, 0f), new Vector2(0, 64), new Vector2(900, 84));
        UiFactory.Label(panel, "Hint", "F2 CLOSES", 32, Palette.Muted).Place(new Vector2(1f, 0f), new Vector2(-120, 64), new Vector2(200, 50));

        (setting.xStrenthSlider, setting.xStrengthTxt) = Row(panel, 0, "X STRENGTH", 0f, 6f);
        (setting.yStrenthSlider, setting.yStrengthTxt) = Row(panel, 1, "Y STRENGTH", 0f, 6f);
        (setting.zStrenthSlider, setting.zStrengthTxt) = Row(panel, 2, "Z STRENGTH", 0f, 10f);
        (setting.gStrenthSlider, setting.gStrengthTxt) = Row(panel, 3, "GRAVITY", -40f, 0f);
        // The listeners come after the rows, since they need the slider fields filled. They drop
        // the value passed in and let the setting's own method handle the change.
        setting.xStrenthSlider.onValueChanged.AddListener(_ => setting.XStrengthChanged());
        setting.yStrenthSlider.onValueChanged.AddListener(_ => setting.YStrengthChanged());
        setting.zStrenthSlider.onValueChanged.AddListener(_ => setting.ZStrengthChanged());
        setting.gStrenthSlider.onValueChanged.AddListener(_ => setting.GStrengthChanged());

        // The toggle sits on the root but switches the card's parent. Were it on the object it
        // hides, it would go inactive with it and could not open the panel again.
        var shown = card.transform.parent!.gameObject;
        root.gameObject.AddComponent<GravityPanelToggle>().panel = shown;
        shown.SetActive(false);
        return setting;
    }

    private static (Slider Slider, Text Value) Row(Transform panel, int index, string name, float min, float max)
    {
        // Centre of the row, measured down from the top of the card: row 0 lies at 170 + 0 + 65 =
        // 235 and row 3 at 170 + 390 + 65 = 625, which ends at the card's 690.
        var y = 170f + RowHeight * index + RowHeight / 2;
        UiFactory.Label(panel, name + " name", name, 36, Palette.Muted, TextAlignment.Left)
            .Place(new Vector2(0f, 0f), new Vector2(160, y), new Vector2(260, 60));
        var slider = UiFactory.Slider(panel, name + " slider", min, max).Place(new Vector2(0.5f, 0f), new Vector2(30, y), new Vector2(520, 56));
        var value = UiFactory.Label(panel, name + " value", "", 40, Palette.Ink, TextAlignment.Right)
            .Place(new Vector2(1f, 0f), new Vector2(-110, y), new Vector2(180, 60));
        return (slider, value);
    }

}
