/*
 * Checks when coroutines end and how a single-instance component claims its static slot. Each test
 * builds a scene through RuntimeFixture, advances frames with Host, then reads the probe journal
 * or the Controller flags. Controller.instance is static and outlives a runtime, so the tests that
 * use it set it to null before building a scene.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class RoutineAndSingletonTests
{
    private sealed class Controller : Component
    {
        public static Controller? instance;

        public bool Registered { get; private set; }

        public bool RanRestOfAwake { get; private set; }

        public override void Awake()
        {
            // Register takes the static slot by reference so it can fill it, and its result says
            // whether this component got the slot.
            Registered = Singleton.Register(ref instance, this);
            RanRestOfAwake = true;
        }
    }

    [Fact]
    public void ARoutineWaitsGameSecondsAndEndsWhenItsObjectIsHidden()
    {
        var f = new RuntimeFixture();
        Probe? p = null;
        f.Start("S", _ => p = f.AddProbe("p"));
        f.Host.Step();
        p!.StartCoroutine(p.Every(1f));
        f.Journal.Clear();

        // With one tick a second, 2.05 s covers the ticks at 1 s and 2 s and stops well short of
        // the third.
        f.Host.StepSeconds(2.05f);
        var ticksBefore = f.Journal.Count(j => j == "p.Tick");
        p.gameObject.SetActive(false);
        f.Host.StepSeconds(3f);
        p.gameObject.SetActive(true);
        f.Host.StepSeconds(3f);

        Assert.Equal(2, ticksBefore);
        Assert.Equal(2, f.Journal.Count(j => j == "p.Tick"));
    }

    [Fact]
    public void HidingAParentEndsTheRoutinesOfItsChildren()
    {
        var f = new RuntimeFixture();
        Probe? child = null;
        GameObject? parent = null;
        f.Start("S", r =>
        {
            parent = r.CreateObject("parent");
            child = f.AddProbe("child", parent.transform);
        });
        f.Host.Step();
        child!.StartCoroutine(child.Every(0.5f));

        parent!.SetActive(false);
        // Showing the parent again before any frame runs proves that hiding alone ends the child's
        // routine.
        parent.SetActive(true);
        f.Host.StepSeconds(2f);

        Assert.DoesNotContain("child.Tick", f.Journal);
    }

    [Fact]
    public void ASecondControllerRemovesItsOwnObjectAtTheEndOfTheFrameAfterItsCreationStep()
    {
        var f = new RuntimeFixture();
        Controller.instance = null;
        Controller? first = null;
        Controller? second = null;
        f.Start("S", r =>
        {
            first = r.CreateObject("first").AddComponent<Controller>();
            second = r.CreateObject("second").AddComponent<Controller>();
        });

        Assert.True(first!.Registered);
        Assert.False(second!.Registered);
        Assert.True(second.RanRestOfAwake);
        Assert.True(second.IsAlive);
        // The removal happens within this step, so the second controller still counts as alive in
        // the checks above.
        f.Host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, Controller.instance);
    }

    [Fact]
    public void ADestroyedControllerReadsAsAbsentAndANewOneRegisters()
    {
        var f = new RuntimeFixture();
        Controller.instance = null;
        f.Start("A", r => r.CreateObject("c").AddComponent<Controller>());
        var old = Controller.instance;
        f.Runtime.Scenes.Register("B", r => r.CreateObject("c").AddComponent<Controller>());

        f.Runtime.Scenes.LoadScene("B");
        f.Host.Step();

        // The variable still refers to the destroyed component; Live is what turns such a
        // reference into null.
        Assert.Null(Singleton.Live(old));
        Assert.NotSame(old, Controller.instance);
        Assert.True(Controller.instance!.Registered);
    }
}
