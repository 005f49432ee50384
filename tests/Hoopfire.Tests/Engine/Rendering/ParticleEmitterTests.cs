/*
 * Runs a ParticleEmitter through real frames on a headless host and checks how many particles live
 * and where they are. Fixture builds a scene with one emitter, passes it to the test's setup
 * callback and activates the scene; the test then steps the host and reads the emitter. A burst
 * shows up after the first step, so tests that rely on one take that step before they start
 * measuring time.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(60f, 60)]
    [InlineData(30f, 45)]
    [InlineData(7.5f, 100)]
    [InlineData(200f, 3)]
    [InlineData(0f, 30)]
    public void ASteadyRateEmitsRateTimesElapsedTime(float rate, int frames)
    {
        var (host, emitter) = Fixture(e =>
        {
            e.rateOverTime = rate;
            // The long life and the high cap keep deaths and the limit out of the count, which
            // then equals the births.
            e.lifetime = 100f;
            e.maxParticles = 1000;
        });

        host.Step(frames);

        var expected = rate * frames * HeadlessHost.FrameSeconds;
        // A fraction may be rounded either way: 7.5 a second over 100 frames of a sixtieth is
        // 12.5, so 12 or 13 pass. The small slack covers float error when the product is whole.
        Assert.InRange(emitter.particleCount, MathF.Floor(expected - 1e-3f), MathF.Ceiling(expected + 1e-3f));
    }

    [Fact]
    public void ABurstComesEachTimeTheObjectIsShownAndHidingClearsIt()
    {
        var (host, emitter) = Fixture(e =>
        {
            e.burstOnEnable = 12;
            e.lifetime = 5f;
        });
        host.Step();
        Assert.Equal(12, emitter.particleCount);

        emitter.gameObject.SetActive(false);
        // The count has to drop at once, before another frame runs.
        Assert.Equal(0, emitter.particleCount);
        host.Step(3);
        emitter.gameObject.SetActive(true);
        host.Step();

        // Exactly 12 again: a second burst came, and nothing was left over from the first or
        // gathered while hidden.
        Assert.Equal(12, emitter.particleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndNeverExceedTheCap()
    {
        var (host, emitter) = Fixture(e =>
        {
            // The burst asks for 50, and the cap cuts it to 20.
            e.burstOnEnable = 50;
            e.maxParticles = 20;
            e.lifetime = 0.5f;
        });
        host.Step();
        Assert.Equal(20, emitter.particleCount);

        host.StepSeconds(0.5f);

        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void ParticlesFlyAlongTheEmittersTurnedDirectionAndFeelAcceleration()
    {
        var (host, emitter) = Fixture(e =>
        {
            e.burstOnEnable = 8;
            e.spread = 0f;
            e.startSpeed = 3f;
            e.lifetime = 10f;
            e.direction = Vector3.UnitZ;
            e.acceleration = new Vector3(0, -10f, 0);
            e.transform.position = new Vector3(1, 2, 3);
            e.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        });
        host.Step();
        host.StepSeconds(1f);

        // Turned a quarter round y, local +z points along world +x; one second of flight, a little over half of g dropped.
        foreach (var p in emitter.Positions)
        {
            Assert.Equal(4f, p.X, 1);
            // Starting at y = 2, a pull of 10 over one second drops a particle by ½·10·1² = 5. The
            // margin of 0.2 allows for moving in frame-sized steps.
            Assert.InRange(p.Y, 2f - 5.2f, 2f - 4.8f);
            Assert.Equal(3f, p.Z, 3);
        }
    }

    [Fact]
    public void ARingEmitterGivesBirthRoundItsRingInItsOwnPlaneAndLivesVaryWithinTheJitter()
    {
        var (host, emitter) = Fixture(e =>
        {
            e.burstOnEnable = 200;
            e.maxParticles = 200;
            // Without speed the particles stay where they were born, so their positions show the
            // ring itself.
            e.startSpeed = 0f;
            e.lifetime = 1f;
            e.lifetimeJitter = 0.3f;
            e.emitRadius = 2f;
            e.emitFromRing = true;
            e.transform.position = new Vector3(0, 5, 0);
            e.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        });
        host.Step();

        // Turned a quarter round x, the ring's plane is the world's x-y plane about (0, 5, 0).
        foreach (var p in emitter.Positions)
        {
            var offset = p - new Vector3(0, 5, 0);
            Assert.InRange(new Vector2(offset.X, offset.Y).Length(), 1.85f, 2.15f);
            Assert.InRange(offset.Z, -0.15f, 0.15f);
        }

        // Lives of 0.7 to 1.3 seconds: all alive at 0.6, about half at 1, none at 1.35.
        host.StepSeconds(0.6f);
        Assert.Equal(200, emitter.particleCount);
        host.StepSeconds(0.4f);
        Assert.InRange(emitter.particleCount, 50, 150);
        host.StepSeconds(0.35f);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void ARunningEffectAllocatesNothingPerFrame()
    {
        var (host, emitter) = Fixture(e =>
        {
            e.rateOverTime = 120f;
            e.lifetime = 0.5f;
            e.spread = 1f;
            e.acceleration = new Vector3(0, -9.8f, 0);
        });
        // Brings the effect to its steady state first, with deaths balancing births, so that
        // start-up work is not measured.
        host.Step(120);

        var fewest = AllocationWindows.Fewest(() => host.Step(120));

        // 120 a second living half a second settles near 60, which shows that particles were alive
        // in the measured frames.
        Assert.InRange(emitter.particleCount, 55, 65);
        Assert.Equal(0, fewest);
    }

    private static (HeadlessHost Host, ParticleEmitter Emitter) Fixture(Action<ParticleEmitter> setup)
    {
        var runtime = new Runtime(1, _ => { });
        var host = new HeadlessHost(runtime);
        ParticleEmitter? emitter = null;
        runtime.Scenes.Register("s", r =>
        {
            emitter = r.CreateObject("Sparks").AddComponent<ParticleEmitter>();
            // This runs after AddComponent has returned, yet a burst set here still counts, so the
            // emitter must not spend its burst while being added.
            setup(emitter);
        });
        runtime.Scenes.Activate("s");
        return (host, emitter!);
    }
}
