using System.Numerics;
using Hoopfire.Engine.Core;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// The 3D pass: clears to the main camera's background and draws what it sees with the lit shader, using the
/// camera's own managed matrices so a pointer's ray and the picture agree to the pixel. Opaque meshes first,
/// then shadow blobs, see-through meshes and labels from far to near, trails and particles last. Needs an open window.
/// </summary>
internal sealed class WorldDrawer : IDisposable
{
    private readonly LitMeshDrawer lit;
    private readonly GpuTextures textures;
    private readonly LabelTextures labels;
    private readonly EffectDrawer effects;
    private readonly DrawList list = new();
    private readonly UnusedAssets inUse = new();
    private readonly Mesh labelQuad = MeshFactory.Quad(1f, 1f);
    // The first scene's assets are sent up as a changed scene's are.
    private bool releaseRequested = true;
    private long frame;

    /// <summary>
    /// A drawer for a runtime; the runtime's request to release unused assets frees GPU copies nothing uses and sends
    /// up what the scene that stands holds, as the first frame does for the first scene.
    /// </summary>
    public WorldDrawer(Runtime runtime, FontLibrary fonts, GpuTextures sharedTextures)
    {
        runtime.Draws = true;
        textures = sharedTextures;
        labels = new LabelTextures(fonts);
        effects = new EffectDrawer(textures);
        lit = new LitMeshDrawer(textures);
        runtime.OnReleaseUnusedAssets(() => releaseRequested = true);
    }

    /// <summary>Draws the world into the current render target; without a main camera it only clears to black.</summary>
    public void Draw(Runtime runtime)
    {
        frame++;
        SettleAssetsIfAsked(runtime);
        var camera = Camera.Main(runtime);
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
        list.Collect(runtime, camera);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix.ToRaylib());
        Rlgl.SetMatrixModelView(camera.DrawViewMatrix.ToRaylib());
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        var settings = runtime.Feature<RenderSettings>();
        lit.SetFrame(camera.transform.position, settings, list.Lights);
        DrawPasses(runtime, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        if (frame % 60 == 0)
        {
            labels.Evict(frame);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        labels.Dispose();
        lit.Dispose();
    }

    private void DrawPasses(Runtime runtime, Camera camera)
    {
        foreach (var (r, _) in list.Opaque)
        {
            lit.Draw(r.mesh!, r.material!, Model(r));
        }

        effects.DrawShadows(runtime, list.Casters);
        Rlgl.DisableDepthMask();
        foreach (var (item, _) in list.Blended)
        {
            if (item is TextMesh label)
            {
                DrawLabel(label);
            }
            else if (item is MeshRenderer r)
            {
                lit.Draw(r.mesh!, r.material!, Model(r));
            }
        }

        Rlgl.EnableDepthMask();
        var eye = camera.transform;
        effects.DrawTrails(list.Trails, eye.position, runtime.Time.time);
        effects.DrawParticles(list.Emitters, eye.right, eye.up);
    }

    private static Matrix4x4 Model(MeshRenderer r) =>
        r.drawTurn.IsIdentity ? r.transform.LocalToWorld : Matrix4x4.CreateFromQuaternion(r.drawTurn) * r.transform.LocalToWorld;

    private void DrawLabel(TextMesh label)
    {
        var texture = labels.Get(label.text, frame);
        var size = label.characterSize;
        if (label.maxWidth > 0f && texture.Width * size > label.maxWidth)
        {
            size = label.maxWidth / texture.Width;
        }

        var width = texture.Width * size;
        var height = texture.Height * size;
        var offset = label.anchor switch
        {
            TextAnchor.MiddleLeft => new Vector3(width / 2, 0, 0),
            TextAnchor.MiddleRight => new Vector3(-width / 2, 0, 0),
            TextAnchor.UpperCenter => new Vector3(0, -height / 2, 0),
            TextAnchor.LowerCenter => new Vector3(0, height / 2, 0),
            _ => Vector3.Zero,
        };
        var model = Matrix4x4.CreateScale(width, height, 1f) * Matrix4x4.CreateTranslation(offset) * label.transform.LocalToWorld;
        lit.DrawLabel(labelQuad, texture.Texture, label.color, label.emissive, model);
    }

    private void SettleAssetsIfAsked(Runtime runtime)
    {
        if (!releaseRequested)
        {
            return;
        }

        // Asked while a scene was being torn down; by now the next scene stands, so what it uses is known.
        releaseRequested = false;
        inUse.Collect(runtime);
        inUse.Meshes.Add(labelQuad);
        effects.KeepTextures(inUse.Textures);
        LitMeshDrawer.KeepTextures(inUse.Textures);
        lit.Meshes.ReleaseExcept(inUse.Meshes);
        textures.ReleaseExcept(inUse.Textures);

        // Everything the scene holds, shown or hidden (the pools' bursts and coins too), is painted at once on worker
        // threads and goes up now, so the first burst in play neither paints its pictures nor waits for their upload.
        Texture2D.PaintAll(inUse.Textures);
        foreach (var texture in inUse.Textures)
        {
            textures.Get(texture);
        }

        foreach (var mesh in inUse.Meshes)
        {
            lit.Meshes.Get(mesh);
        }
    }
}
