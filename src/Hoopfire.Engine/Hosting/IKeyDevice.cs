using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>Where a host's keys come from: the keyboard (and a gamepad's buttons) in the window, a queue headless.</summary>
internal interface IKeyDevice
{
    /// <summary>
    /// Presses and releases into the frame's keys what the device has to give this fixed frame; called in every
    /// fixed frame, <paramref name="drawnFrameStart"/> in the first of a drawn frame's.
    /// </summary>
    void Read(KeyboardInput keys, bool drawnFrameStart);
}
