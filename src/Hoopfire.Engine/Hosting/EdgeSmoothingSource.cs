namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The GLSL of the pass that smooths the edges of a scene drawn at the view's own size: where the brightness of a
/// pixel's neighbours differs enough to be an edge, it takes the edge's direction from the four corners and blends
/// a few samples along it; flat areas are copied as they are.
/// </summary>
internal static class EdgeSmoothingSource
{
    /// <summary>The fragment shader; raylib's default vertex shader feeds it.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec2 texel;

        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }

        void main()
        {
            vec3 middle = at(vec2(0.0));
            float m = luma(middle);
            float n = luma(at(vec2(0.0, -1.0)));
            float s = luma(at(vec2(0.0, 1.0)));
            float e = luma(at(vec2(1.0, 0.0)));
            float w = luma(at(vec2(-1.0, 0.0)));
            float lowest = min(m, min(min(n, s), min(e, w)));
            float highest = max(m, max(max(n, s), max(e, w)));
            if (highest - lowest < max(0.04, highest * 0.12))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            float nw = luma(at(vec2(-1.0, -1.0)));
            float ne = luma(at(vec2(1.0, -1.0)));
            float sw = luma(at(vec2(-1.0, 1.0)));
            float se = luma(at(vec2(1.0, 1.0)));
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float damping = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), vec2(-6.0), vec2(6.0));
            vec3 near = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
            vec3 far = 0.5 * near + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float f = luma(far);
            finalColor = vec4(f < lowest || f > highest ? near : far, 1.0);
        }
        """;
}
