/*
 * Builds a small set of canvases and checks the one flat list that UiDrawOrder.Collect makes of
 * them, from first painted to last. The two helpers add a canvas or a graphic to the scene and
 * give back what later lines need as a parent.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class UiDrawOrderTests
{
    [Fact]
    public void CanvasesPaintBySortingOrderAndTheirTreesParentsFirstInHierarchyOrder()
    {
        var runtime = new Runtime(1, _ => { });
        runtime.Scenes.Register("s", r =>
        {
            var popup = Canvas(r, "Popup", 5);
            var hud = Canvas(r, "Hud", 0);
            var panel = Graphic<Image>(r, "Panel", hud);
            Graphic<Text>(r, "Title", panel.transform);
            var hidden = Graphic<Image>(r, "Hidden", panel.transform);
            // Active itself, but its hidden parent takes it off the list as well.
            Graphic<Text>(r, "UnderHidden", hidden.transform);
            hidden.gameObject.SetActive(false);
            Graphic<Image>(r, "Bar", hud).enabled = false;
            // A slider with no graphic beneath it is listed itself; Knobbed below has a child
            // image, so that image appears in its place.
            r.CreateObject("Volume", hud).AddComponent<Slider>();
            var knobbed = r.CreateObject("Knobbed", hud);
            knobbed.AddComponent<Slider>();
            Graphic<Image>(r, "Knob", knobbed.transform);
            Graphic<Text>(r, "Message", popup);
            Canvas(r, "Overlay", 0);
            // A canvas inside another paints as part of its parent's tree, so the -9 does not move
            // it ahead of Hud.
            var nested = Canvas(r, "Nested", -9, popup);
            Graphic<Image>(r, "InNested", nested);
        });
        runtime.Scenes.Activate("s");
        var order = new UiDrawOrder();

        order.Collect(runtime);

        // Hud's tree comes first with order 0, although Popup with order 5 was made earlier.
        Assert.Equal(["Panel", "Title", "Volume", "Knob", "Message", "InNested"], order.Items.Select(c => c.gameObject.name));
    }

    private static Transform Canvas(Runtime r, string name, int sortingOrder, Transform? parent = null)
    {
        var obj = r.CreateObject(name, parent);
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return obj.transform;
    }

    private static T Graphic<T>(Runtime r, string name, Transform parent) where T : Component, new() =>
        r.CreateObject(name, parent).AddComponent<T>();
}
