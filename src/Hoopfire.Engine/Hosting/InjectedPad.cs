using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>The headless host's gamepad: a state tests and the throw lab set, read as it stands in every frame.</summary>
internal sealed class InjectedPad : IPadDevice
{
    public PadState State { get; set; }

    /// <inheritdoc/>
    public PadState Read() => State;
}
