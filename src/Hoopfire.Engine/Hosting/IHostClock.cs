namespace Hoopfire.Engine.Hosting;

/// <summary>The clock a frame loop paces itself by: a steady wall clock in the window, a virtual one headless.</summary>
internal interface IHostClock
{
    double Seconds { get; }

    /// <summary>Returns once the clock reads at least <paramref name="seconds"/>; a virtual clock jumps there.</summary>
    void WaitUntil(double seconds);
}
