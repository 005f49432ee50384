namespace Hoopfire.Engine.Hosting;

/// <summary>Where a host's pointer events come from: the mouse in the window, a queue headless.</summary>
internal interface IPointerDevice
{
    /// <summary>Adds the events since the last read, oldest first, each stamped no later than <paramref name="now"/>.</summary>
    void Read(double now, List<TimedPointerEvent> into);
}
