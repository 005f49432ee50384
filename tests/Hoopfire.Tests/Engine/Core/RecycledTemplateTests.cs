/*
 * Checks templates whose copies are kept and used again, and templates whose copies are built
 * ahead. The constructor loads a scene with one probe and prepares the puff template, a small tree
 * of objects whose probes write to the fixture's journal. The tests copy it, change or destroy the
 * copy, step frames and copy again. Whether the second copy is the same object shows if it was
 * reused, and the journal shows which lifecycle steps it went through.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Core;

public sealed class RecycledTemplateTests
{
    /// <summary>
    /// The puff recipe captures this fixture's journal, so its probes write here even when another
    /// runtime builds the copy.
    /// </summary>
    private readonly RuntimeFixture f = new();
    private readonly Prefab puff;

    public RecycledTemplateTests()
    {
        // The parts get a position, scale, tag and hidden state unlike those of a new object, so a
        // reset to plain defaults would not pass for a reset to the recipe.
        puff = new Prefab("Puff", r =>
        {
            var root = r.CreateObject("Puff");
            root.AddComponent(new Probe { Label = "root", Journal = f.Journal });
            var spark = r.CreateObject("Spark", root.transform);
            spark.transform.localPosition = new Vector3(0, 1, 0);
            spark.transform.localScale = new Vector3(2, 2, 2);
            spark.AddComponent(new Probe { Label = "spark", Journal = f.Journal });
            var glow = r.CreateObject("Glow", root.transform);
            glow.tag = "Glow";
            glow.SetActive(false);
            return root;
        })
        {
            Recycle = true,
        };
        // The probe is the scene's first object, which is why a later check skips one object
        // before listing the copy's parts.
        f.Start("S", _ => f.AddProbe("scene"));
        f.Host.Step();
        f.Journal.Clear();
    }

    [Fact]
    public void ADestroyedCopyComesBackAsItsRecipeLeftItAndWakesLikeANewOne()
    {
        var first = f.Runtime.Instantiate(puff, new Vector3(5, 0, 0), Quaternion.Identity);
        f.Host.Step();
        var spark = first.transform.Find("Spark")!;
        // These changes spoil position, scale, name, visibility and enabled state, so that each
        // has to be restored on reuse.
        spark.localPosition = new Vector3(9, 9, 9);
        spark.localScale = Vector3.Zero;
        spark.gameObject.name = "Burnt";
        first.transform.Find("Glow")!.gameObject.SetActive(true);
        first.GetComponent<Probe>()!.enabled = false;
        f.Runtime.Destroy(first);
        // The first step carries out the removal at its end. The second gives the copy time to
        // become free for reuse.
        f.Host.Step(2);
        f.Journal.Clear();

        var again = f.Runtime.Instantiate(puff, new Vector3(0, 0, 7), Quaternion.Identity);
        f.Host.Step();

        // Without this check the rest would pass just as well on a newly built copy.
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal(new Vector3(0, 0, 7), again.transform.position);
        var back = again.transform.Find("Spark")!;
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(2, 2, 2), "Spark"), (back.localPosition, back.localScale, back.gameObject.name));
        var glow = again.transform.Find("Glow")!.gameObject;
        Assert.Equal((false, "Glow"), (glow.activeSelf, glow.tag));
        Assert.True(again.GetComponent<Probe>()!.enabled);
        // The copy already started in its first life, so seeing Awake and Start again shows that
        // its lifecycle begins anew. The entries of the scene's own probe are filtered out.
        Assert.Equal(["root.Awake", "spark.Awake", "root.Start", "spark.Start"], f.Journal.Where(j => !j.StartsWith("scene.", StringComparison.Ordinal)).Take(4));
        // The parts are listed once, in recipe order, with nothing left over from the first life.
        Assert.Equal(["Puff", "Spark", "Glow"], f.Runtime.Scenes.ActiveScene!.Objects.Skip(1).Select(o => o.name));
    }

    /// <summary>
    /// The copy is destroyed between frames. With no step or one step a new copy must be built, and
    /// after two steps the old one comes back.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ACopyIsUsedAgainOnlyOnceTheFrameItWasDestroyedInHasEnded(int frames, bool reused)
    {
        var first = f.Runtime.Instantiate(puff);
        f.Host.Step();
        f.Runtime.DestroyImmediate(first);
        f.Host.Step(frames);
        f.Journal.Clear();

        var second = f.Runtime.Instantiate(puff);
        f.Host.Step();

        Assert.Equal(reused, ReferenceEquals(first, second));
        // One update in the frame means that the destroyed copy no longer runs beside the new one.
        Assert.Single(f.Journal, "root.Update");
    }

    [Fact]
    public void ARemovalAskedForInACopysEarlierLifeDoesNotReachItsNextLife()
    {
        var first = f.Runtime.Instantiate(puff);
        // This delayed removal is still pending when the copy is destroyed at once and handed out
        // again. The two seconds stepped later go past its time, so a request not tied to the
        // earlier life would remove the new one.
        f.Runtime.Destroy(first, 1f);
        f.Runtime.DestroyImmediate(first);
        f.Host.Step(2);

        var again = f.Runtime.Instantiate(puff);
        f.Host.StepSeconds(2f);

        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
    }

    /// <summary>
    /// Reuse restores the state of known parts, so a copy whose parts or components were added,
    /// removed or moved must be dropped. The rows make one such change apiece before destroying the
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("part destroyed")]
    [InlineData("component added")]
    [InlineData("child added")]
    [InlineData("part moved")]
    public void ACopyWhoseMakeUpChangedIsNotUsedAgain(string change)
    {
        var first = f.Runtime.Instantiate(puff);
        var spark = first.transform.Find("Spark")!.gameObject;
        switch (change)
        {
            case "part destroyed":
                f.Runtime.DestroyImmediate(spark);
                break;
            case "component added":
                spark.AddComponent(new Probe { Label = "extra", Journal = f.Journal });
                break;
            case "child added":
                f.Runtime.CreateObject("Extra", first.transform);
                break;
            case "part moved":
                // Detaches the part without destroying it, so it lives on outside the copy.
                spark.transform.SetParent(null);
                break;
        }

        f.Runtime.Destroy(first);
        f.Host.Step(2);

        Assert.NotSame(first, f.Runtime.Instantiate(puff));
    }

    [Fact]
    public void CopiesBuiltAheadStayOutOfTheSceneAndWakeOnlyWhenFirstUsed()
    {
        // A second runtime runs the template here while the first one stays unstepped. The first
        // fixture's journal therefore holds nothing but the entries of the puff copies.
        var ahead = new RuntimeFixture();
        ahead.Runtime.Scenes.Register("S", r =>
        {
            ahead.AddProbe("scene");
            r.Prebuild(puff, 2);
        });
        ahead.Runtime.Scenes.Activate("S");
        var objectsBefore = ahead.Runtime.Scenes.ActiveScene!.Objects.Count;
        ahead.Host.Step();

        var copy = ahead.Runtime.Instantiate(puff);

        // The scene's own probe is the one object counted, so the two copies built ahead are not
        // in the scene.
        Assert.Equal(1, objectsBefore);
        Assert.DoesNotContain(f.Journal, j => j.StartsWith("root.", StringComparison.Ordinal) && j != "root.Awake");
        // Exactly one copy has woken, and it did so when it was asked for, not during the frame
        // stepped before.
        Assert.Equal(["root.Awake", "spark.Awake"], f.Journal);
        // One scene probe plus the three objects of the copy in use make four. The second copy
        // stays out.
        Assert.Equal(4, ahead.Runtime.Scenes.ActiveScene.Objects.Count);
        // Glow is hidden by its recipe, and the search by name does not return it.
        Assert.Null(ahead.Runtime.Find("Glow"));
        Assert.Same(copy, ahead.Runtime.Find("Puff"));
    }

    [Fact]
    public void ATemplateWithPhysicsCannotBeRecycled()
    {
        var solid = new Prefab("Solid", r =>
        {
            var obj = r.CreateObject("Solid");
            obj.AddComponent<SphereCollider>();
            return obj;
        })
        {
            Recycle = true,
        };

        // The template itself can be created with this setting. The refusal comes when a copy is
        // asked for.
        Assert.Throws<InvalidOperationException>(() => f.Runtime.Instantiate(solid));
    }

    /// <summary>
    /// A ball built ahead must not collide before it is used, must fall like a new ball where it is put once used,
    /// and must never come back after it is destroyed: a physics copy is used once.
    /// </summary>
    [Fact]
    public void APhysicsTemplateBuiltAheadUsesEachCopyOnceWithABodyOnlyFromThen()
    {
        // Counts runs of the recipe, which tells a copy built ahead from one built on demand.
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
        // The ray runs straight down through the origin, where a ball not yet placed would be hit
        // if it already had a body.
        var hit = ahead.Runtime.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out _);

        var first = ahead.Runtime.Instantiate(ball, new Vector3(3, 10, 0), Quaternion.Identity);
        // Thirty frames are half a second. The range below asks for a fall of at least 1 from a
        // height of 10, while x must stay at 3.
        ahead.Host.Step(30);
        var fallen = first.transform.position;
        ahead.Runtime.Destroy(first);
        ahead.Host.Step(2);
        var second = ahead.Runtime.Instantiate(ball, new Vector3(0, 10, 0), Quaternion.Identity);

        Assert.False(hit);
        Assert.Equal(3f, fallen.X, 3);
        Assert.InRange(fallen.Y, 0f, 9f);
        Assert.NotSame(first, second);
        // One run came from building ahead and one from the second request, so the first request
        // used the waiting copy and the destroyed ball was not reused.
        Assert.Equal(2, built);
    }
}
