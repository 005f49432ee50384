using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Engine.Rendering;

/// <summary>Finds the meshes and textures the objects of the loaded scenes still use, shown or hidden.</summary>
internal sealed class UnusedAssets
{
    /// <summary>Meshes in use.</summary>
    public HashSet<Mesh> Meshes { get; } = [];

    /// <summary>Textures in use.</summary>
    public HashSet<Texture2D> Textures { get; } = [];

    /// <summary>Walks every object of the active and persistent scenes.</summary>
    public void Collect(Runtime runtime)
    {
        Meshes.Clear();
        Textures.Clear();
        Collect(runtime.Scenes.ActiveScene);
        Collect(runtime.Scenes.Persistent);
    }

    private void Collect(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        foreach (var obj in scene.Objects)
        {
            foreach (var c in obj.Components)
            {
                switch (c)
                {
                    case MeshRenderer r:
                        AddMesh(r);
                        break;
                    case Image { sprite: { } sprite }:
                        Textures.Add(sprite.texture);
                        break;
                    case ParticleEmitter { texture: { } texture }:
                        Textures.Add(texture);
                        break;
                }
            }
        }
    }

    private void AddMesh(MeshRenderer r)
    {
        if (r.mesh is { } mesh)
        {
            Meshes.Add(mesh);
        }

        if (r.material?.mainTexture is { } texture)
        {
            Textures.Add(texture);
        }
    }
}
