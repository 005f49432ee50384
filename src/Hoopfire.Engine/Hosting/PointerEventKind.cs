namespace Hoopfire.Engine.Hosting;

/// <summary>What a scripted pointer event does.</summary>
public enum PointerEventKind
{
    /// <summary>The button goes down.</summary>
    Down,

    /// <summary>The pointer moves.</summary>
    Move,

    /// <summary>The button goes up.</summary>
    Up,
}
