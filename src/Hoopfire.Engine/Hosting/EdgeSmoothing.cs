using System.Numerics;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The pass that smooths the edges of a scene drawn at the view's own size, compiled the first time it runs: a
/// window drawing at twice the view, as it starts, does not need it, so a start does not wait for it.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private Shader shader;
    private int texelLocation;

    /// <summary>Makes the pass the one that draws until <see cref="End"/>, for a picture of the size given.</summary>
    public void Begin(int width, int height)
    {
        if (shader.Id == 0)
        {
            Load();
        }

        Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
    }

    public static void End() => Raylib.EndShaderMode();

    /// <inheritdoc/>
    public void Dispose()
    {
        if (shader.Id != 0)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private void Load()
    {
        shader = Raylib.LoadShaderFromMemory(null, EdgeSmoothingSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The edge smoothing shader did not compile; see raylib's log above.");
        }

        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }
}
