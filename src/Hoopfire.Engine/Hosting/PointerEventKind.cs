namespace Hoopfire.Engine.Hosting;

/// <summary>What a scripted pointer event does.</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
