using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>Where a host's gamepad comes from: raylib's gamepads in the window, a state set by tests and the lab headless.</summary>
internal interface IPadDevice
{
    /// <summary>The pad as it is now; read once per fixed frame.</summary>
    PadState Read();
}
