/*
 * Makes the lifecycle calls of a component visible to the tests. Probes that are given the same
 * Journal list show the order of steps across objects, and OnAwake lets a test act in the middle
 * of waking, just after the Awake entry is written.
 */
using System.Collections;
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

/// <summary>Writes each step it sees into a shared journal as "name.Step".</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action<Probe>? OnAwake { get; set; }

    public override void Awake()
    {
        Journal.Add(Label + ".Awake");
        OnAwake?.Invoke(this);
    }

    public override void Start() => Journal.Add(Label + ".Start");

    public override void Update() => Journal.Add(Label + ".Update");

    public override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    public override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    /// <summary>
    /// Waits before the first tick and then loops without an end of its own.
    /// </summary>
    public IEnumerator Every(float seconds)
    {
        while (true)
        {
            yield return new WaitForSeconds(seconds);
            Journal.Add(Label + ".Tick");
        }
    }
}
