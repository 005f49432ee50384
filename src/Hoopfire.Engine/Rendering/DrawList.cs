/*
 * Sorts one frame's work into per-kind lists that the drawing code can go through. The public
 * Collect empties the lists, stores the camera's planes, eye and forward, then walks both scenes,
 * and Add picks a list by component type and state. Only meshes are tested against the view;
 * labels, emitters, trails and lights are listed wherever they are. The lists hold one frame's
 * result until the next Collect.
 */
using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>What one frame draws, gathered in a single walk over the active and persistent scenes; reused every frame.</summary>
internal sealed class DrawList
{
    private readonly Plane[] planes = new Plane[6];
    private Vector3 eye;
    private Vector3 forward;

    /// <summary>Opaque meshes inside the view, nearest first, so the depth test spares the pixels they hide.</summary>
    public List<(MeshRenderer Item, float Depth)> Opaque { get; } = [];

    /// <summary>See-through meshes and 3D labels, sorted farthest first.</summary>
    public List<(Component Item, float Depth)> Blended { get; } = [];

    /// <summary>Meshes that cast a shadow blob.</summary>
    public List<MeshRenderer> Casters { get; } = [];

    /// <summary>Emitters with live particles.</summary>
    public List<ParticleEmitter> Emitters { get; } = [];

    /// <summary>Trails with at least a segment.</summary>
    public List<TrailRenderer> Trails { get; } = [];

    /// <summary>Active lights.</summary>
    public List<Light> Lights { get; } = [];

    /// <summary>Gathers everything active that the camera may see.</summary>
    public void Collect(Runtime runtime, Camera camera)
    {
        // Clearing keeps each list's capacity, so a steady scene soon stops allocating here.
        Opaque.Clear();
        Blended.Clear();
        Casters.Clear();
        Emitters.Clear();
        Trails.Clear();
        Lights.Clear();
        // Planes, eye and forward must be set before the walk, because AddMesh and Depth read
        // them.
        camera.CalculateFrustumPlanes(planes);
        eye = camera.transform.position;
        forward = camera.transform.forward;
        Collect(runtime.Scenes.ActiveScene);
        Collect(runtime.Scenes.Persistent);
        // List.Sort is not stable, so items of equal depth may come out in either order.
        Blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        Opaque.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void Collect(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.activeInHierarchy)
            {
                continue;
            }

            var components = obj.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j].enabled)
                {
                    Add(components[j]);
                }
            }
        }
    }

    private void Add(Component c)
    {
        // A renderer lacking a mesh or material matches no case, so whoever reads Casters can rely
        // on its mesh being set.
        switch (c)
        {
            case MeshRenderer { mesh: { } mesh, material: { } material } r:
                AddMesh(r, mesh, material);
                break;
            case TextMesh t when t.text.Length > 0:
                Blended.Add((t, Depth(t.transform.position)));
                break;
            case ParticleEmitter p when p.particleCount > 0:
                Emitters.Add(p);
                break;
            case TrailRenderer trail when trail.PointCount > 1:
                Trails.Add(trail);
                break;
            case Light light:
                Lights.Add(light);
                break;
        }
    }

    private void AddMesh(MeshRenderer r, Mesh mesh, Material material)
    {
        // Casters are taken before the view test, since a blob can be visible while its mesh is
        // outside the view.
        if (r.castShadow)
        {
            Casters.Add(r);
        }

        var scale = r.transform.lossyScale;
        // The largest absolute axis keeps the sphere around a stretched or mirrored mesh: radius
        // 0.5 at scale (1, -3, 2) gives 1.5.
        var radius = mesh.boundingRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var centre = r.transform.position;
        foreach (var p in planes)
        {
            // Plane normals point into the view, so only a sphere wholly behind one plane is
            // dropped.
            if (Plane.DotCoordinate(p, centre) < -radius)
            {
                return;
            }
        }

        if (material.transparent)
        {
            Blended.Add((r, Depth(centre)));
        }
        else
        {
            Opaque.Add((r, Depth(centre)));
        }
    }

    /// <summary>
    /// Signed distance along the view direction, not straight-line distance; points behind the eye
    /// come out negative.
    /// </summary>
    private float Depth(Vector3 point) => Vector3.Dot(point - eye, forward);
}
