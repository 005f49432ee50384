/*
 * Flicks a named ball in the real Game scene and writes to the test output where it first crosses
 * z = 0.
 */
namespace Hoopfire.Tests.Scenes;

public sealed class AutoProbe(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData("Ball2", 0f)]
    [InlineData("Ball1", 0f)]
    [InlineData("Ball2", 20f)]
    public void Probe(string name, float dx)
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        rig.WarmUp();
        var ball = rig.Flick(name, dx, -320, 9);
        var prevZ = ball.transform.position.Z;
        for (var i = 0; i < 240; i++)
        {
            rig.Host.Step();
            var p = ball.transform.position;
            // The position written is that of the first frame at or past zero, not interpolated;
            // without a crossing in 240 frames nothing is written.
            if (prevZ < 0 && p.Z >= 0)
            {
                output.WriteLine($"{name} {dx}: x at rim {p.X} y {p.Y}");
                break;
            }

            prevZ = p.Z;
        }
    }
}
