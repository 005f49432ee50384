namespace Hoopfire.Engine.Physics;

/// <summary>A trigger shape and another shape that touch it.</summary>
internal readonly record struct TriggerPair(ShapeEntry Trigger, ShapeEntry Other);
