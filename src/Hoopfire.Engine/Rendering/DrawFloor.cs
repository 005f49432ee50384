using System.Numerics;
using Hoopfire.Engine.Core;
using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// The least a frame of the scene can cost in raylib: the meshes the main camera sees now, frozen where they stand,
/// drawn with the game's lit shader and their own surfaces straight into the window, and nothing else (no interface,
/// no effects, no off-screen pictures, no game frame). Timed beside the game's own frames, it shows what the window
/// adds over raylib. Needs an open window; keeps GPU copies of its own.
/// </summary>
public sealed class DrawFloor : IDisposable
{
    private readonly GpuTextures textures = new();
    private readonly LitMeshDrawer lit;
    private readonly List<(Mesh Mesh, Material Look, Matrix4x4 Model)> items = [];
    private readonly Matrix4x4 projection;
    private readonly Matrix4x4 view;
    private readonly Raylib_cs.Color background;

    /// <summary>Freezes what the runtime's main camera sees: its meshes, solid ones nearest first, then see-through ones farthest first.</summary>
    public DrawFloor(Runtime runtime)
    {
        lit = new LitMeshDrawer(textures);
        var camera = Camera.Main(runtime) ?? throw new InvalidOperationException("The scene has no main camera to draw from.");
        var list = new DrawList();
        list.Collect(runtime, camera);
        foreach (var (r, _) in list.Opaque)
        {
            items.Add((r.mesh!, r.material!, r.transform.LocalToWorld));
        }

        foreach (var (item, _) in list.Blended)
        {
            if (item is MeshRenderer r)
            {
                items.Add((r.mesh!, r.material!, r.transform.LocalToWorld));
            }
        }

        projection = camera.ProjectionMatrix.ToRaylib();
        view = camera.DrawViewMatrix.ToRaylib();
        background = camera.backgroundColor.ToRaylib();
        var settings = runtime.Feature<RenderSettings>();
        lit.SetFrame(camera.transform.position, settings, list.Lights);
    }

    /// <summary>Meshes drawn each frame.</summary>
    public int Count => items.Count;

    /// <summary>Draws one frame into the window and shows it.</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var (mesh, look, model) in items)
        {
            lit.Draw(mesh, look, model);
        }

        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lit.Dispose();
        textures.Dispose();
    }
}
