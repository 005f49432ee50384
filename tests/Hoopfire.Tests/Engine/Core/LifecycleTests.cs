/*
 * Checks when the runtime calls a component's lifecycle steps and in what order. Probes write
 * their steps into the fixture's journal, and the tests compare that list after loading a scene,
 * stepping frames or changing an object. Waking belongs to loading a scene, copying a template or
 * first showing an object, while Start and the updates belong to a frame. Many tests clear the
 * journal just before the action, so that the entries compared come from that action alone.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void EveryCreationStepOfASceneRunsBeforeAnyFirstFrameStep()
    {
        var f = new RuntimeFixture();
        f.Start("S", _ =>
        {
            f.AddProbe("a");
            f.AddProbe("b");
        });

        f.Host.Step();

        // The steps run phase by phase across the objects, not object by object, and follow
        // creation order within a phase.
        Assert.Equal(
            ["a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            f.Journal);
    }

    [Fact]
    public void ACreationStepSeesReferencesTheSceneSetAfterAddingTheComponent()
    {
        var f = new RuntimeFixture();
        string? seen = null;
        f.Start("S", _ =>
        {
            var probe = f.AddProbe("a");
            // The handler is set after the component was added. If Awake ran inside the adding
            // call, it would find no handler and seen would stay null.
            probe.OnAwake = p => seen = p.Label + " awake";
        });

        // No frame has been stepped yet, so waking is part of loading the scene.
        Assert.Equal("a awake", seen);
    }

    [Fact]
    public void CopiesOfATemplateAreCreatedAtOnceAndStartNextFrame()
    {
        var f = new RuntimeFixture();
        var template = new Prefab("copy", r =>
        {
            var obj = r.CreateObject("copy");
            obj.AddComponent(new Probe { Label = "copy", Journal = f.Journal });
            return obj;
        })
        { Position = new(1, 2, 3) };
        f.Start("S", _ => f.AddProbe("spawner"));
        f.Host.Step();
        f.Journal.Clear();

        var copy = f.Runtime.Instantiate(template);
        // A snapshot taken before the next frame, to show that the copying call itself woke the
        // copy and did nothing more.
        var rightAfter = f.Journal.ToList();
        f.Host.Step();

        Assert.Equal(["copy.Awake"], rightAfter);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.transform.position);
        // The copy's Start comes before the older spawner's Update, because pending starts run
        // ahead of the frame's updates.
        Assert.Equal(
            ["copy.Awake", "copy.Start", "spawner.Update", "copy.Update", "spawner.LateUpdate", "copy.LateUpdate"],
            f.Journal);
    }

    [Fact]
    public void ACopyMadeInACreationStepWakesAtOnceWithoutWakingTheRestOfTheSceneEarly()
    {
        var f = new RuntimeFixture();
        var template = new Prefab("copy", r =>
        {
            var obj = r.CreateObject("copy");
            obj.AddComponent(new Probe { Label = "copy", Journal = f.Journal });
            return obj;
        });
        f.Start("S", r =>
        {
            // The copy is made while the scene is still waking. It must wake inside this call, but
            // b, which is still waiting its turn, must not be pulled forward with it.
            f.AddProbe("a").OnAwake = _ => r.Instantiate(template);
            f.AddProbe("b");
        });

        Assert.Equal(["a.Awake", "copy.Awake", "b.Awake"], f.Journal);
    }

    [Fact]
    public void AfterUpdatePassRunsAfterEveryUpdateAndDueRoutine()
    {
        var f = new RuntimeFixture();
        Probe? a = null;
        f.Start("S", _ =>
        {
            a = f.AddProbe("a");
            f.AddProbe("b");
        });
        f.Host.Step();
        // Runs up to the first wait. With zero seconds to wait, the tick is due in the next frame.
        a!.StartCoroutine(a.Every(0f));
        f.Journal.Clear();

        f.Host.Step();

        Assert.Equal(["a.Update", "b.Update", "a.Tick", "a.LateUpdate", "b.LateUpdate"], f.Journal);
    }

    [Fact]
    public void InactiveObjectsSkipUpdatesAndWakeWhenShown()
    {
        var f = new RuntimeFixture();
        Probe? hidden = null;
        f.Start("S", _ =>
        {
            // Hidden while the scene is being built, so even Awake is held back until the object
            // is shown.
            hidden = f.AddProbe("h");
            hidden.gameObject.SetActive(false);
        });
        f.Host.Step(2);
        Assert.Empty(f.Journal);

        hidden!.gameObject.SetActive(true);
        f.Host.Step();

        Assert.Equal(["h.Awake", "h.Start", "h.Update", "h.LateUpdate"], f.Journal);
    }

    /// <summary>
    /// The changes that can end a wait. Enable goes with a disabled component, the other two with a
    /// hidden parent.
    /// </summary>
    public enum Release
    {
        Enable,
        ShowParent,
        MoveUnderShownParent,
    }

    /// <summary>A woken component kept from starting waits, frames on end, until one change lets it start.</summary>
    [Theory]
    [InlineData(Release.Enable)]
    [InlineData(Release.ShowParent)]
    [InlineData(Release.MoveUnderShownParent)]
    public void AWaitingComponentStartsTheFrameAfterTheChangeThatLetsIt(Release release)
    {
        var f = new RuntimeFixture();
        Probe? parent = null;
        Probe? waiting = null;
        Probe? other = null;
        f.Start("S", _ =>
        {
            parent = f.AddProbe("p");
            other = f.AddProbe("o");
            // Made a child of p, so hiding p holds it back too.
            waiting = f.AddProbe("w", parent.transform);
        });

        // Woken with the scene, then held back before its first frame: hidden with its parent, or disabled.
        if (release == Release.Enable)
        {
            waiting!.enabled = false;
        }
        else
        {
            parent!.gameObject.SetActive(false);
        }

        f.Host.Step(3);
        // If the component had started too early, its Start entry would be wiped here and the
        // check below would fail.
        f.Journal.Clear();
        switch (release)
        {
            case Release.Enable:
                waiting!.enabled = true;
                break;
            case Release.ShowParent:
                parent!.gameObject.SetActive(true);
                break;
            default:
                // The old parent stays hidden, so the move alone must let the component start.
                waiting!.transform.SetParent(other!.transform);
                break;
        }

        f.Host.Step();

        // The other probes write to the journal as well, so the test looks for entries and not for
        // a whole list.
        Assert.Contains("w.Start", f.Journal);
        Assert.Contains("w.Update", f.Journal);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDelayedDestroyForItsTime()
    {
        var f = new RuntimeFixture();
        Probe? now = null;
        Probe? later = null;
        f.Start("S", _ =>
        {
            now = f.AddProbe("now");
            later = f.AddProbe("later");
        });
        f.Host.Step();

        f.Runtime.Destroy(now!.gameObject);
        f.Runtime.Destroy(later!.gameObject, 0.5f);
        // Destroying marks the object for removal but leaves it alive until the frame ends, so
        // code later in the same frame can still use it.
        Assert.True(now.IsAlive);
        f.Host.Step();
        Assert.False(now.IsAlive);
        Assert.True(later.IsAlive);
        // Together with the step above this passes the half-second delay by one frame.
        f.Host.StepSeconds(0.5f);

        Assert.False(later.IsAlive);
        Assert.Null(f.Runtime.Find("later"));
        Assert.Contains("later.OnDestroy", f.Journal);
    }
}
