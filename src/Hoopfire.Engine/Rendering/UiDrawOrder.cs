using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// The order the interface is painted in: root canvases by sorting order (equal orders in scene order), and inside
/// a canvas its objects depth first in hierarchy order, parents before children, components in the order added.
/// Only shown objects and enabled images, texts and child-less sliders take part.
/// </summary>
internal sealed class UiDrawOrder
{
    private readonly List<Canvas> canvases = [];

    /// <summary>Everything to paint this frame, first to last.</summary>
    public List<Component> Items { get; } = [];

    /// <summary>Rebuilds the list from the active and persistent scenes.</summary>
    public void Collect(Runtime runtime)
    {
        canvases.Clear();
        Items.Clear();
        Roots(runtime.Scenes.ActiveScene);
        Roots(runtime.Scenes.Persistent);
        SortByOrder();
        foreach (var canvas in canvases)
        {
            Walk(canvas.gameObject);
        }
    }

    private void Roots(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.GetComponent<Canvas>() is { enabled: true } canvas && obj.activeInHierarchy
                && (obj.transform.parent is null || UiLayout.CanvasOf(obj.transform.parent.gameObject) is null))
            {
                canvases.Add(canvas);
            }
        }
    }

    private void SortByOrder()
    {
        // Insertion sort keeps canvases of equal order in scene order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private void Walk(GameObject obj)
    {
        if (!obj.activeSelf)
        {
            return;
        }

        var components = obj.Components;
        var children = obj.transform.Children;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.enabled && (c is Image or Text || (c is Slider && children.Count == 0)))
            {
                Items.Add(c);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].gameObject);
        }
    }
}
