/*
 * Checks that PoolManager hands out a fixed set of copies in rotation, places and shows them, and
 * logs an unknown tag. CourtWithPool builds a scene with one pool tagged "DunkEffect" and steps it
 * once, after which the copies can be read from poolDictionary. The tests then call the overloads
 * of SpawnFromPool, and the last one steps time to see when DisablePoolObject hides a copy.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Court;

public sealed class PoolManagerTests
{
    private static readonly Vector3 TemplatePosition = new(0, 5, 2);

    public PoolManagerTests() => GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());

    /// <summary>
    /// The dress callback runs on each object the prefab creates, so a component it adds is present
    /// on the pool's copies.
    /// </summary>
    private static (RuntimeFixture Fixture, PoolManager Pool) CourtWithPool(int size, Action<GameObject>? dress = null)
    {
        var f = new RuntimeFixture();
        PoolManager? pool = null;
        var template = new Prefab("Spark", r =>
        {
            var spark = r.CreateObject("Spark");
            dress?.Invoke(spark);
            return spark;
        })
        { Position = TemplatePosition };
        f.Start("Court", r =>
        {
            pool = r.CreateObject("Pool").AddComponent<PoolManager>();
            // The entry is added while the scene is being built, ahead of the step that the tests
            // rely on to have the copies ready.
            pool.pools.Add(new PoolManager.Pool("DunkEffect", template, size));
        });
        f.Host.Step();
        return (f, pool!);
    }

    [Fact]
    public void CopiesAreMadeHiddenAtTheTemplatesPoseAndHandedOutInRotation()
    {
        var (_, pool) = CourtWithPool(3);
        // A snapshot taken before anything is handed out, so its order is the one the rotation is
        // compared with.
        var copies = pool.poolDictionary["DunkEffect"].ToArray();
        Assert.All(copies, c => Assert.False(c.activeSelf));
        Assert.All(copies, c => Assert.Equal(TemplatePosition, c.transform.position));

        var handedOut = new List<GameObject>();
        // Four requests on three copies: the fourth wraps round to copies[0] and moves it from (0,
        // 0, 0) to (3, 0, 0), while the pool still counts three.
        for (var i = 0; i < 4; i++)
        {
            handedOut.Add(pool.SpawnFromPool("DunkEffect", new Vector3(i, 0, 0), Quaternion.Identity)!);
        }

        Assert.Equal([copies[0], copies[1], copies[2], copies[0]], handedOut);
        Assert.Equal(new Vector3(3, 0, 0), copies[0].transform.position);
        Assert.All(copies, c => Assert.True(c.activeSelf));
        Assert.Equal(3, pool.poolDictionary["DunkEffect"].Count);
    }

    [Fact]
    public void TheShorterFormsKeepTheRotationOrThePlaceTheCopyLastHad()
    {
        // With a single copy, each request returns the same object, so whatever an overload leaves
        // alone is still there from the request before.
        var (_, pool) = CourtWithPool(1);
        var turned = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        var copy = pool.SpawnFromPool("DunkEffect", new Vector3(1, 2, 3), turned)!;

        pool.SpawnFromPool("DunkEffect", new Vector3(4, 5, 6));
        Assert.Equal(new Vector3(4, 5, 6), copy.transform.position);
        // The dot product of two equal unit quaternions is 1, so this compares rotations with a
        // little room for rounding.
        Assert.True(Quaternion.Dot(turned, copy.transform.rotation) > 0.9999f);

        // Hidden by hand first, so that the last assertion shows the request itself made the copy
        // active again.
        copy.SetActive(false);
        pool.SpawnFromPool("DunkEffect");
        Assert.Equal(new Vector3(4, 5, 6), copy.transform.position);
        Assert.True(copy.activeSelf);
    }

    [Fact]
    public void AnUnknownTagIsLoggedAndGivesNothing()
    {
        var (f, pool) = CourtWithPool(2);

        var spawned = pool.SpawnFromPool("FlipUpCandy", Vector3.Zero);

        Assert.Null(spawned);
        Assert.Equal("Pool with tag FlipUpCandy doesn't exist.", f.Log[^1]);
    }

    [Fact]
    public void ACopyHandedOutTwiceWithinItsDelayHidesOnTheFirstHandOutsSchedule()
    {
        // Timeline in seconds: handed out at 0 and again at 0.3, still shown at 0.45, hidden by
        // 0.55. The second hand-out is then only 0.25 old, so the hiding follows the first.
        var (f, pool) = CourtWithPool(1, spark => spark.AddComponent<DisablePoolObject>());
        var copy = pool.SpawnFromPool("DunkEffect")!;
        f.Host.StepSeconds(0.3f);
        pool.SpawnFromPool("DunkEffect");

        f.Host.StepSeconds(0.15f);
        Assert.True(copy.activeSelf);
        f.Host.StepSeconds(0.1f);
        Assert.False(copy.activeSelf);

        // After a second's pause a new hand-out gets a full delay again: the copy is still shown
        // 0.45 later.
        f.Host.StepSeconds(1f);
        pool.SpawnFromPool("DunkEffect");
        f.Host.StepSeconds(0.45f);
        Assert.True(copy.activeSelf);
    }
}
