using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Match;

namespace Hoopfire.Lab;

/// <summary>The lab's gamepad: a flick played as the right stick would move, through the match's own pad thrower.</summary>
public sealed partial class LabMatch
{
    // The stick's push over the flick's frames as its bell-shaped progress, aimed the flick's turn clockwise off
    // straight up, held there, then let go: it springs home within a frame.
    private void PlayStick(Flick flick)
    {
        ChooseSlot(flick.Slot);
        lastThrown = null;
        var turn = flick.TurnDegrees * MathF.PI / 180f;
        var up = new Vector2(PortableMath.Sin(turn), -PortableMath.Cos(turn));
        var push = flick.Length / PadThrow.ReachShare;
        for (var frame = 1; frame <= flick.SweepFrames + flick.ReleaseDelay; frame++)
        {
            var share = Flick.Progress(Math.Min(1f, (float)frame / flick.SweepFrames));
            host.Pad = PadState.With(PadButtons.None, rightStick: up * (push * share));
            host.Step();
            lastThrown = Game.dragController.holdingBall?.GetComponent<Ball>() ?? lastThrown;
        }

        host.Pad = PadState.With(PadButtons.None);
        host.Step();
    }

    private void ChooseSlot(int slot)
    {
        var thrower = runtime.FindObjectOfType<PadThrow>()!;
        for (var taps = 0; taps < 5 && thrower.Slot != slot; taps++)
        {
            host.Pad = PadState.With(thrower.Slot < slot ? PadButtons.RightShoulder : PadButtons.LeftShoulder);
            host.Step();
            host.Pad = PadState.With(PadButtons.None);
            host.Step();
        }
    }
}
