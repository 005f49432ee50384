/*
 * Builds the court, its decorations and the effect pools in one scene, so tests can spawn effects
 * and watch them over time. The constructor begins a run, builds the objects inside the fixture's
 * start callback and steps the host once before returning. After that, tests take copies from Pool
 * and move time on through Step and StepSeconds.
 */
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Scenes;

/// <summary>The match court with its seasonal decorations and the effect pools, run on the headless host.</summary>
internal sealed class EffectCourt
{
    public EffectCourt()
    {
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
        Fixture.Start("Game", r =>
        {
            // One material fills all five slots, so nothing here can tell balls apart by their
            // look.
            var plain = new Material("Ball");
            Court = CourtBuilder.Build(r, [plain, plain, plain, plain, plain]);
            Decor = SeasonDecorBuilder.Build(r, Court);
            Pool = r.CreateObject("PoolManager").AddComponent<PoolManager>();
            // The pools are added before the first step below runs a frame.
            Pool.pools.AddRange(EffectPrefabs.GamePools());
        });
        Fixture.Host.Step();
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already calls Start on it.
    /// </summary>
    public RuntimeFixture Fixture { get; } = new();

    public Runtime Runtime => Fixture.Runtime;

    public Hoopfire.Scenes.Court Court { get; private set; } = null!;

    public SeasonDecor Decor { get; private set; } = null!;

    public PoolManager Pool { get; private set; } = null!;

    /// <summary>
    /// Builds a new array on each read from what Decor holds at that moment.
    /// </summary>
    public GameObject[] Skulls => [Decor.LeftSkullFireEffect1, Decor.LeftSkullFireEffect2, Decor.RightSkullFireEffect1, Decor.RightSkullFireEffect2];

    public int ObjectCount => Runtime.Scenes.ActiveScene!.Objects.Count;

    public void Step(int frames = 1) => Fixture.Host.Step(frames);

    public void StepSeconds(float seconds) => Fixture.Host.StepSeconds(seconds);

    public void ShowEverySeason()
    {
        Decor.ChristmasSkin.SetActive(true);
        Decor.HalloweenSkin.SetActive(true);
        foreach (var skull in Skulls)
        {
            skull.SetActive(true);
        }
    }
}
