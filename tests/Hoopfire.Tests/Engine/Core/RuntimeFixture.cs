/*
 * Bundles a runtime, its headless host and two in-memory lists that tests read back.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Core;

/// <summary>A runtime on the headless host with a device log kept in memory.</summary>
internal sealed class RuntimeFixture
{
    public RuntimeFixture()
    {
        // Property initializers run before this body, so Log already exists here.
        Runtime = new Runtime(7, Log.Add);
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<string> Log { get; } = [];

    public List<string> Journal { get; } = [];

    public Probe AddProbe(string label, Transform? parent = null)
    {
        var obj = Runtime.CreateObject(label, parent);
        // Label and Journal are set before attaching, so the probe's first callback can already
        // use them.
        var probe = new Probe { Label = label, Journal = Journal };
        obj.AddComponent(probe);
        return probe;
    }

    public void Start(string scene, Action<Runtime> build)
    {
        Runtime.Scenes.Register(scene, build);
        Runtime.Scenes.Activate(scene);
    }
}
