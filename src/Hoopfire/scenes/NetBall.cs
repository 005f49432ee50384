using System.Numerics;

namespace Hoopfire.Scenes;

/// <summary>A ball as a net feels it, in the rim's frame: its centre, its radius and how far it moved this frame.</summary>
public readonly record struct NetBall(Vector3 Centre, float Radius, Vector3 Motion);
