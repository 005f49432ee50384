/*
 * Checks that disposing a runtime also disposes its physics world, without waiting for another
 * frame.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Core;

public sealed class RuntimeDisposeTests
{
    [Fact]
    public void DisposingTheRuntimeGivesBackItsPhysicsWorldAtOnce()
    {
        var f = new RuntimeFixture();
        f.Start("S", r => r.CreateObject("Crate").AddComponent<BoxCollider>());
        f.Host.Step();

        f.Runtime.Dispose();
        // The repeated call must pass without throwing.
        f.Runtime.Dispose();

        Assert.True(f.Runtime.Physics.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => f.Runtime.Physics.Step(1f / 60f));
    }
}
