namespace Hoopfire.Engine.Physics;

/// <summary>A set of unordered collider pairs.</summary>
internal sealed class ColliderPairs
{
    private readonly HashSet<ulong> pairs = [];

    /// <summary>One key for both orders of a pair.</summary>
    internal static ulong Key(Collider a, Collider b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((ulong)(uint)low << 32) | (uint)high;
    }

    internal void Add(Collider a, Collider b) => pairs.Add(Key(a, b));

    internal void Remove(Collider a, Collider b) => pairs.Remove(Key(a, b));

    internal bool Contains(Collider a, Collider b) => pairs.Contains(Key(a, b));

    internal bool Contains(ulong key) => pairs.Contains(key);
}
