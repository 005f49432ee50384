namespace Hoopfire.Engine.Input;

/// <summary>
/// Work done at the start of every fixed frame, once the host has given the frame its pointer events and keys and
/// before any component updates: where a key or a stick is turned into pointer events (a gamepad's flick), which
/// then reach the game, and a recording, exactly as a mouse's would. Reach it through
/// <c>runtime.Feature&lt;InputStage&gt;()</c>.
/// </summary>
public sealed class InputStage
{
    private readonly List<Action> steps = [];

    /// <summary>
    /// True while a recording is replayed: what the keys and sticks made of the pointer is in the recording, so a
    /// step must not make it again.
    /// </summary>
    public bool Replaying { get; set; }

    public void Add(Action step) => steps.Add(step);

    public void Remove(Action step) => steps.Remove(step);

    /// <summary>Runs every step, in the order added.</summary>
    public void Run()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            steps[i]();
        }
    }
}
