namespace Hoopfire.Engine.UI;

/// <summary>A list of handlers that take the control's new value.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action<T> handler) => handlers.Add(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Calls every handler with the value.</summary>
    public void Invoke(T value)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i](value);
        }
    }
}
