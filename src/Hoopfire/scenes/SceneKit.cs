using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Small helpers the scene builders share: a drawn object, a static box, a trigger.</summary>
public static class SceneKit
{
    /// <summary>An object drawing a mesh with a material at a local pose.</summary>
    public static MeshRenderer Prop(Runtime r, string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var obj = r.CreateObject(name, parent);
        obj.transform.localPosition = position;
        obj.transform.localRotation = rotation ?? Quaternion.Identity;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    /// <summary>A drawn box that is also solid, with a tag.</summary>
    public static MeshRenderer SolidBox(Runtime r, string name, Transform? parent, Vector3 size, Material material, Vector3 position, string tag, float bounciness = 0.3f)
    {
        var renderer = Prop(r, name, parent, MeshFactory.Box(size), material, position);
        renderer.gameObject.tag = tag;
        var box = renderer.gameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.bounciness = bounciness;
        return renderer;
    }

    /// <summary>An invisible solid or trigger box with a tag.</summary>
    public static BoxCollider Volume(Runtime r, string name, Transform? parent, Vector3 size, Vector3 position, string tag, bool trigger)
    {
        var obj = r.CreateObject(name, parent);
        obj.tag = tag;
        obj.transform.localPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }
}
