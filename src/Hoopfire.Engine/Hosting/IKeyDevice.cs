using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>Where a host's key presses come from: the keyboard in the window, a queue headless.</summary>
internal interface IKeyDevice
{
    /// <summary>Presses into the frame's keys every key that went down since the last read.</summary>
    void Read(KeyboardInput keys);
}
