namespace Hoopfire.Engine.UI;

/// <summary>A list of handlers a control calls, in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly List<Action> handlers = [];

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action handler) => handlers.Add(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Calls every handler.</summary>
    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
