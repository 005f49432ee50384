/*
 * Compiles one variant of the lit shader, solid or cut-out, and feeds its uniforms from the
 * engine's lights, settings and materials. The constructor looks up every uniform location once,
 * and the other methods write through those stored locations. SetFrame packs the lights into three
 * reused arrays and sends them with the eye, ambient light and exposure. SetSurface or
 * SetLabelSurface must then run before each draw, because a GL program keeps its uniform values
 * until they are overwritten. LitMeshDrawer holds one instance per variant and sets the frame on
 * both.
 */
using System.Numerics;
using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>The loaded lit shader and its uniforms: the frame's lights once per frame, a surface per draw.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Scratch space refilled by SetFrame; entry i of all three arrays describes the same light.
    /// Entries past the current count may hold older lights, which the shader never reads because
    /// its loop stops at lightCount.
    /// </summary>
    private readonly Vector4[] positions = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] colors = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] directions = new Vector4[LitShaderSource.MaxLights];
    private readonly int baseColor;
    private readonly int emission;
    private readonly int unlit;
    private readonly int alphaCutoff;
    private readonly int textureScale;
    private readonly int gloss;
    private readonly int ripple;
    private readonly int exposure;
    private readonly int ambient;
    private readonly int viewPosition;
    private readonly int lightCount;
    private readonly int lightPositionRange;
    private readonly int lightColorKind;
    private readonly int lightDirectionCone;

    /// <summary>Compiles the shader, the variant that discards pixels under a material's alpha cut-off when <paramref name="cutout"/>.</summary>
    public LitShader(bool cutout)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(cutout));
        // raylib hands back its default shader when compiling fails, and that one counts as valid,
        // so the id is compared as well.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile; see raylib's log above.");
        }

        baseColor = Location("baseColor");
        emission = Location("emission");
        unlit = Location("unlit");
        alphaCutoff = Location("alphaCutoff");
        textureScale = Location("textureScale");
        gloss = Location("gloss");
        ripple = Location("ripple");
        exposure = Location("exposure");
        ambient = Location("ambient");
        viewPosition = Location("viewPosition");
        lightCount = Location("lightCount");
        lightPositionRange = Location("lightPositionRange");
        lightColorKind = Location("lightColorKind");
        lightDirectionCone = Location("lightDirectionCone");
    }

    public Shader Shader { get; }

    /// <summary>Sets the eye, the ambient light, the exposure and up to eight lights for the frame.</summary>
    public void SetFrame(Vector3 eye, RenderSettings settings, List<Light> lights)
    {
        var ambientLight = settings.ambientLight;
        // Lights past the eighth are dropped in list order, so the caller's order decides which
        // ones count. The limit must match the array sizes written in the fragment shader.
        var count = Math.Min(lights.Count, LitShaderSource.MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var t = light.transform;
            var c = light.color;
            var k = MathF.Max(light.intensity, 0f);
            // The floor keeps the shader's distance / range from dividing by zero.
            positions[i] = new Vector4(t.position, MathF.Max(light.range, 1e-3f));
            // Intensity is folded into the colour, which leaves w free for the kind; the shader
            // treats w above 0.5 as a spot.
            colors[i] = new Vector4(c.r * k, c.g * k, c.b * k, light.type == LightType.Spot ? 1f : 0f);
            // Dividing by 360 rather than 180 halves the full angle: 60 degrees gives cos 30° ≈
            // 0.866, which the shader compares with a dot product. The clamp keeps the half angle
            // between 0.5 and 89.5 degrees, so the cosine stays positive.
            directions[i] = new Vector4(t.forward, MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f));
        }

        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, new Vector3(ambientLight.r, ambientLight.g, ambientLight.b), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, exposure, settings.exposure, ShaderUniformDataType.Float);
        // With no lights the arrays can stay as they are, since a lightCount of 0 skips the
        // shader's loop.
        if (count > 0)
        {
            Raylib.SetShaderValueV<Vector4>(Shader, lightPositionRange, positions.AsSpan(), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV<Vector4>(Shader, lightColorKind, colors.AsSpan(), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV<Vector4>(Shader, lightDirectionCone, directions.AsSpan(), ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>Sets the surface of the next mesh drawn.</summary>
    public void SetSurface(Material look)
    {
        SetColors(look.color, look.emission, look.unlit, look.textureScale, look.alphaCutoff);
        Raylib.SetShaderValue(Shader, gloss, new Vector2(look.specular, look.shininess), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, ripple, look.ripple, ShaderUniformDataType.Vec4);
    }

    /// <summary>Sets the surface of the next label: its colour, glowing or lit, and a cut-out round its letters.</summary>
    public void SetLabelSurface(Color color, bool glowing)
    {
        // Alpha below 0.02 is discarded: for an opaque colour, a texel of 5/255 goes and one of
        // 6/255 stays.
        SetColors(color, Color.black, glowing, 1f, 0.02f);
        Raylib.SetShaderValue(Shader, gloss, new Vector2(Material.DefaultSpecular, Material.DefaultShininess), ShaderUniformDataType.Vec2);
        // Zeroed explicitly, or the label would wave with the ripple of the last material drawn
        // through this shader.
        Raylib.SetShaderValue(Shader, ripple, Vector4.Zero, ShaderUniformDataType.Vec4);
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetColors(Color color, Color glow, bool isUnlit, float scale, float cutoff)
    {
        Raylib.SetShaderValue(Shader, baseColor, new Vector4(color.r, color.g, color.b, color.a), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, new Vector3(glow.r, glow.g, glow.b), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, textureScale, scale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, alphaCutoff, cutoff, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Gives -1 for a uniform the linker removed, as it may alphaCutoff in the solid variant, where
    /// nothing reads it; setting a value at -1 does nothing.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
