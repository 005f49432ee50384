using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>Records every trigger entry and contact start its object hears, with the frame it came in.</summary>
internal sealed class ContactLog : Component
{
    public List<(long Frame, string Tag, Collider Other)> Triggers { get; } = [];

    public List<(long Frame, string Tag, Collider Other, Vector3 RelativeVelocity)> Collisions { get; } = [];

    /// <summary>Trigger and collision tags in the order they arrived.</summary>
    public List<string> Order { get; } = [];

    public override void OnTriggerEnter(Collider other)
    {
        Triggers.Add((Time.frameCount, other.gameObject.tag, other));
        Order.Add("trigger " + other.gameObject.tag);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add((Time.frameCount, collision.gameObject.tag, collision.collider, collision.relativeVelocity));
        Order.Add("collision " + collision.gameObject.tag);
    }

    public int TriggersTagged(string tag) => Triggers.Count(t => t.Tag == tag);

    public int CollisionsTagged(string tag) => Collisions.Count(c => c.Tag == tag);
}
