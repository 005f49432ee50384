/*
 * Checks how copies of a Prefab are created, reused, built ahead and destroyed. The constructor
 * starts a scene and clears the journal, so what a test finds there comes after that setup. Puff
 * supplies a template whose probes write to that journal, whichever runtime builds the copy.
 * Pooled templates may hand a hidden copy out again, while a destroyed copy must never return.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Core;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// xUnit creates a new test class instance for each case, so no runtime or journal is shared
    /// between tests.
    /// </summary>
    private readonly RuntimeFixture f = new();

    public TemplateCopyTests()
    {
        f.Start("S", _ => f.AddProbe("scene"));
        f.Host.Step();
        f.Journal.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedCopyNeverComesBack(bool pooled)
    {
        var puff = Puff(pooled);
        var first = f.Runtime.Instantiate(puff);
        // The child is fetched while the copy is alive, so its destruction can be checked along
        // with the root's.
        var spark = first.transform.Find("Spark")!.gameObject;
        f.Host.Step();
        f.Runtime.Destroy(first);
        f.Host.Step(3);

        var second = f.Runtime.Instantiate(puff);
        f.Host.Step(3);

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed && spark.IsDestroyed);
        Assert.DoesNotContain(first, f.Runtime.Scenes.ActiveScene!.Objects);
        // Two Awake entries mean that each Instantiate built and woke its own copy, in the pooled
        // case too.
        Assert.Equal(2, f.Journal.Count(j => j == "root.Awake"));
    }

    [Fact]
    public void APooledCopyThatHidItselfIsShownAgainAtTheNewPoseWithoutWakingTwice()
    {
        var puff = Puff(pooled: true);
        var first = f.Runtime.Instantiate(puff, new Vector3(5, 0, 0), Quaternion.Identity);
        f.Host.Step();
        first.SetActive(false);
        f.Host.Step();

        var again = f.Runtime.Instantiate(puff, new Vector3(0, 0, 7), Quaternion.Identity);
        f.Host.Step();

        Assert.Same(first, again);
        Assert.True(again.activeInHierarchy);
        Assert.False(again.IsDestroyed);
        Assert.Equal(new Vector3(0, 0, 7), again.transform.position);
        // One Awake and one Start across both uses show that reuse only shows the object again and
        // does not restart its components.
        Assert.Single(f.Journal, "root.Awake");
        Assert.Single(f.Journal, "root.Start");
    }

    [Fact]
    public void APooledCopyStillShowingIsNotHandedOutAgain()
    {
        var puff = Puff(pooled: true);
        var first = f.Runtime.Instantiate(puff);
        var second = f.Runtime.Instantiate(puff);
        f.Host.Step();
        second.SetActive(false);

        Assert.NotSame(first, second);
        // The copy was hidden just above with no step in between, so it is available for reuse at
        // once.
        Assert.Same(second, f.Runtime.Instantiate(puff));
    }

    [Fact]
    public void CopiesBuiltAheadWaitHiddenAndWakeOnlyWhenFirstUsed()
    {
        var puff = Puff(pooled: false);
        // A second runtime builds the copies, but their probes still log to f.Journal; the scene
        // probe logs to ahead.Journal and stays out of the way.
        var ahead = new RuntimeFixture();
        ahead.Runtime.Scenes.Register("S", r =>
        {
            ahead.AddProbe("scene");
            r.Prebuild(puff, 2);
        });
        ahead.Runtime.Scenes.Activate("S");
        ahead.Host.Step(2);
        var foundBefore = ahead.Runtime.Find("Puff");
        // ToList takes a snapshot; the live list would also show the entries added by the later
        // Instantiate.
        var journalBefore = f.Journal.ToList();

        var copy = ahead.Runtime.Instantiate(puff);
        ahead.Host.Step();

        Assert.Null(foundBefore);
        Assert.Empty(journalBefore);
        // Update entries repeat with the frames, so they are left out to compare the wake order
        // alone: every Awake, parent first, then every Start.
        Assert.Equal(["root.Awake", "spark.Awake", "root.Start", "spark.Start"], f.Journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Same(copy, ahead.Runtime.Find("Puff"));
        // Glow was hidden by the template itself, so waking the copy must leave it hidden.
        Assert.Null(ahead.Runtime.Find("Glow"));
    }

    /// <summary>
    /// A ball built ahead must not collide before it is used, must fall like a new ball where it is put once used,
    /// and must never come back after it is destroyed: a copy built ahead is used once.
    /// </summary>
    [Fact]
    public void APhysicsTemplateBuiltAheadUsesEachCopyOnceWithABodyOnlyFromThen()
    {
        var built = 0;
        var ball = new Prefab("Ball", r =>
        {
            built++;
            var obj = r.CreateObject("Ball");
            obj.AddComponent<SphereCollider>().radius = 0.5f;
            obj.AddComponent<Rigidbody>();
            return obj;
        });
        var ahead = new RuntimeFixture();
        ahead.Runtime.Scenes.Register("S", r => r.Prebuild(ball, 1));
        ahead.Runtime.Scenes.Activate("S");
        ahead.Host.Step();
        // The ray runs down the Y axis through the origin, where the ball was built without a
        // position, so a body present too early would be hit.
        var hit = ahead.Runtime.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out _);

        var first = ahead.Runtime.Instantiate(ball, new Vector3(3, 10, 0), Quaternion.Identity);
        // Thirty frames are half a second, in which the ball must drop at least one unit from 10
        // while X stays at 3.
        ahead.Host.Step(30);
        var fallen = first.transform.position;
        ahead.Runtime.Destroy(first);
        ahead.Host.Step(2);
        var second = ahead.Runtime.Instantiate(ball, new Vector3(0, 10, 0), Quaternion.Identity);

        Assert.False(hit);
        Assert.Equal(3f, fallen.X, 3);
        Assert.InRange(fallen.Y, 0f, 9f);
        Assert.NotSame(first, second);
        // The prebuild accounts for one build and the first Instantiate uses that copy up, so the
        // second must build again: two in all.
        Assert.Equal(2, built);
    }

    /// <summary>
    /// Builds a root and a Spark child, each with a probe, and a hidden Glow child; the objects
    /// belong to whichever runtime runs the builder.
    /// </summary>
    private Prefab Puff(bool pooled) => new("Puff", r =>
    {
        var root = r.CreateObject("Puff");
        root.AddComponent(new Probe { Label = "root", Journal = f.Journal });
        var spark = r.CreateObject("Spark", root.transform);
        spark.AddComponent(new Probe { Label = "spark", Journal = f.Journal });
        var glow = r.CreateObject("Glow", root.transform);
        glow.SetActive(false);
        return root;
    })
    {
        Pooled = pooled,
    };
}
