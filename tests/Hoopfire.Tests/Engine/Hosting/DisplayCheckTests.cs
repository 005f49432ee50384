/*
 * Checks which DISPLAY values let a window open, using a faked file lookup.
 */
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(":0", false)]
    [InlineData(":0.0", false)]
    [InlineData(":7", true)]
    [InlineData(":x", true)]
    [InlineData("remote:10.0", false)]
    public void AWindowIsRefusedWithoutAReachableDisplay(string? display, bool refused)
    {
        // Only the socket of display 0 exists here, so :7 is refused, while remote:10.0 passes
        // without one.
        var reason = DisplayCheck.WhyNot(display, path => path == "/tmp/.X11-unix/X0");

        Assert.Equal(refused, reason is not null);
    }
}
