using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Animation;

/// <summary>Float, bool and trigger parameters that animation components on the same object read.</summary>
/// <remarks>The tables have room for a few parameters from the start, so the first time one is set makes no garbage.</remarks>
public sealed class Animator : Component
{
    private const int Room = 4;
    private readonly Dictionary<string, float> floats = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(Room, StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(Room, StringComparer.Ordinal);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Reads a float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>Reads a bool parameter; false when never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Fires a trigger; it stays set until an animation consumes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger that was not consumed.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Takes a fired trigger: true once per firing.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
