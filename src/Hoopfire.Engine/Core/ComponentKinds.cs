using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Hoopfire.Engine.Core;

/// <summary>
/// Which per-frame steps a component type overrides, so the loop skips the empty ones, and whether it hears trigger
/// entries, so the physics tests no pair that nobody would hear of.
/// </summary>
internal static class ComponentKinds
{
    private static readonly ConcurrentDictionary<Type, Steps> Cache = new();

    [Flags]
    internal enum Steps
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
        TriggerEnter = 8,
    }

    internal static Steps Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) =>
        Cache.TryGetValue(type, out var steps) ? steps : Cache.GetOrAdd(type, Find(type));

    private static Steps Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type t)
    {
        var steps = Steps.None;
        if (Overrides(t, nameof(Component.Update)))
        {
            steps |= Steps.Update;
        }

        if (Overrides(t, nameof(Component.LateUpdate)))
        {
            steps |= Steps.LateUpdate;
        }

        if (Overrides(t, nameof(Component.FixedUpdate)))
        {
            steps |= Steps.FixedUpdate;
        }

        if (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Physics.Collider)))
        {
            steps |= Steps.TriggerEnter;
        }

        return steps;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type t, string method, params Type[] parameters) =>
        t.GetMethod(method, parameters)?.DeclaringType != typeof(Component);
}
