namespace Hoopfire.Lab;

/// <summary>A fresh game the lab throws at, on the headless host: the match's court or the prize booth.</summary>
public interface ILabTable : IDisposable
{
    /// <summary>Plays a flick, with the mouse or <paramref name="byStick"/> with a gamepad's stick, and watches the thrown ball to the end of its throw.</summary>
    ThrowOutcome Throw(Flick flick, bool byStick = false);

    /// <summary>Steps until the last throw is over and the next ball waits, so the next flick meets a still court.</summary>
    void Settle();
}
