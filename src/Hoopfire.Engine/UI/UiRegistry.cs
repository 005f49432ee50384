using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>The canvases and the event system of one runtime; reach it through <c>runtime.Feature&lt;UiRegistry&gt;()</c>.</summary>
public sealed class UiRegistry
{
    private readonly List<Canvas> canvases = [];

    /// <summary>Every live canvas in the order it first became active (hidden ones included).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The event system that feeds the pointer to the UI, or null.</summary>
    public EventSystem? EventSystem { get; private set; }

    /// <summary>Raised with every button or toggle clicked, before its own handlers run (a click's sound listens here).</summary>
    public event Action<Selectable>? Clicked;

    /// <summary>
    /// Fills a list with the active canvases in drawing order: by sorting order, and among equal orders the
    /// one that became active first is drawn first. The list is reused, so drawing every frame allocates nothing.
    /// </summary>
    public void CanvasesInDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.enabled || !canvas.gameObject.activeInHierarchy)
            {
                continue;
            }

            var at = into.Count;
            while (at > 0 && into[at - 1].sortingOrder > canvas.sortingOrder)
            {
                at--;
            }

            into.Insert(at, canvas);
        }
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void OnClicked(Selectable control) => Clicked?.Invoke(control);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal bool Claim(EventSystem system)
    {
        if (EventSystem is { IsAlive: true } && EventSystem != system)
        {
            return false;
        }

        EventSystem = system;
        return true;
    }

    internal void Release(EventSystem system)
    {
        if (EventSystem == system)
        {
            EventSystem = null;
        }
    }
}
