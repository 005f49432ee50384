namespace Hoopfire.Engine.UI;

/// <summary>A list of handlers a control calls, in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly List<Action> handlers = [];

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
