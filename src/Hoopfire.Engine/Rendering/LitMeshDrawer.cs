using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Draws meshes with the lit shader, in its solid and cut-out forms, from GPU copies it keeps: the frame's lights
/// once, then each mesh with its surface. Needs an open window.
/// </summary>
internal sealed class LitMeshDrawer(GpuTextures textures) : IDisposable
{
    private readonly LitShader solid = new(cutout: false);
    private readonly LitShader cutout = new(cutout: true);
    // Untextured surfaces sample a white picture sent up like every other, levels, wrapping and filter alike, rather
    // than raylib's own 1×1 one: a software GL driver compiles a shader once per kind of texture it samples, so a
    // kind of their own would cost a start another compilation.
    private static readonly Texture2D White = TextureFactory.Checker(2, 1, Color.white, Color.white);
    private RlMaterial material = Raylib.LoadMaterialDefault();

    /// <summary>The GPU copies of the meshes drawn.</summary>
    public GpuMeshes Meshes { get; } = new();

    /// <summary>The textures every drawing needs, kept when unused assets are released.</summary>
    public static void KeepTextures(HashSet<Texture2D> keep) => keep.Add(White);

    /// <summary>Sets the eye, the ambient light, the exposure and the lights for the frame, in both forms of the shader.</summary>
    public void SetFrame(Vector3 eye, RenderSettings settings, List<Light> lights)
    {
        solid.SetFrame(eye, settings, lights);
        cutout.SetFrame(eye, settings, lights);
    }

    /// <summary>Draws a mesh with a material's surface, both faces when the material asks.</summary>
    public unsafe void Draw(Mesh mesh, Material look, Matrix4x4 model)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(look.mainTexture ?? White);
        var lit = look.alphaCutoff > 0f ? cutout : solid;
        material.Shader = lit.Shader;
        lit.SetSurface(look);
        if (look.doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        Raylib.DrawMesh(Meshes.Get(mesh), material, model.ToRaylib());
        if (look.doubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Draws a quad with a label's texture in its colour, cut out round its letters.</summary>
    public unsafe void DrawLabel(Mesh quad, RlTexture texture, Color color, bool glowing, Matrix4x4 model)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Shader = cutout.Shader;
        cutout.SetLabelSurface(color, glowing);
        Raylib.DrawMesh(Meshes.Get(quad), material, model.ToRaylib());
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Meshes.Dispose();
        solid.Dispose();
        cutout.Dispose();
    }
}
