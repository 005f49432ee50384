namespace Hoopfire.Engine.Rendering;

/// <summary>The GLSL of the one lit shader every mesh, label and sign is drawn with.</summary>
internal static class LitShaderSource
{
    /// <summary>Most lights the shader adds up per pixel.</summary>
    public const int MaxLights = 8;

    /// <summary>Moves vertices to clip space and hands world position, normal and repeated texture coordinates on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float textureScale;

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            texCoord = vertexTexCoord * textureScale;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The fragment shader for surfaces with or without a cut-out. Only the cut-out one may discard: a shader that can
    /// discard makes a software rasteriser shade every hidden pixel before its depth test, so solid surfaces, drawn
    /// nearest first, let it skip what is hidden.
    /// </summary>
    public static string FragmentFor(bool cutout) => cutout ? Fragment.Replace("#version 330\n", "#version 330\n#define CUTOUT\n", StringComparison.Ordinal) : Fragment;

    /// <summary>
    /// Colour × texture lit by a sky/ground ambient and up to eight point or spot lights (soft wrap-around diffuse,
    /// a Blinn-Phong highlight of the material's own strength and tightness, a smooth fade to each light's range),
    /// plus emission, scaled by the frame's exposure and rolled off toward white without changing its hue. A material
    /// may ripple its texture up and down across its width (a crowd that bobs and rises).
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;

        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform float alphaCutoff;
        uniform vec2 gloss;
        uniform vec4 ripple;
        uniform float exposure;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform int lightCount;
        uniform vec4 lightPositionRange[8];
        uniform vec4 lightColorKind[8];
        uniform vec4 lightDirectionCone[8];

        out vec4 finalColor;

        // Bright light rolls off smoothly instead of clipping: the brightest channel is eased toward 1 and the
        // others scaled with it, so lit wood stays wood-coloured rather than washing out to yellow-white.
        vec3 shoulder(vec3 c)
        {
            float peak = max(max(c.r, c.g), c.b);
            if (peak <= 0.8) return c;
            float eased = 0.8 + 0.2 * (1.0 - exp(-(peak - 0.8) / 0.2));
            return c * (eased / peak);
        }

        float rangeFade(float distance, float range)
        {
            float x = clamp(distance / range, 0.0, 1.0);
            float window = clamp(1.0 - x * x * x * x, 0.0, 1.0);
            return window * window / (1.0 + 4.0 * x * x);
        }

        void main()
        {
            vec2 uv = texCoord;
            uv.y += ripple.w + ripple.x * sin(uv.x * ripple.y + ripple.z);
            vec4 albedo = baseColor * texture(texture0, uv);
            #ifdef CUTOUT
            if (albedo.a < alphaCutoff) discard;
            #endif
            if (unlit == 1)
            {
                finalColor = vec4(albedo.rgb + emission, albedo.a);
                return;
            }

            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(viewPosition - worldPosition);
            vec3 diffuse = ambient * (0.8 + 0.2 * n.y);
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPositionRange[i].xyz - worldPosition;
                float distance = length(toLight);
                vec3 l = toLight / max(distance, 1e-4);
                float fade = rangeFade(distance, lightPositionRange[i].w);
                if (lightColorKind[i].w > 0.5)
                {
                    float along = dot(-l, lightDirectionCone[i].xyz);
                    float outer = lightDirectionCone[i].w;
                    fade *= smoothstep(outer, mix(outer, 1.0, 0.25), along);
                }

                float wrap = max((dot(n, l) + 0.2) / 1.2, 0.0);
                vec3 light = lightColorKind[i].rgb * fade;
                diffuse += light * wrap;
                vec3 h = normalize(l + toEye);
                specular += light * pow(max(dot(n, h), 0.0), gloss.y) * gloss.x * step(0.0, dot(n, l));
            }

            finalColor = vec4(shoulder((albedo.rgb * diffuse + specular) * exposure + emission), albedo.a);
        }
        """;
}
