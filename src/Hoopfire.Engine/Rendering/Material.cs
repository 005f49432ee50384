using System.Numerics;

namespace Hoopfire.Engine.Rendering;

/// <summary>A surface look for the lit shader: colour, optional texture, emission.</summary>
public sealed class Material(string name)
{
    /// <summary>Strength of a surface's highlight unless it says otherwise.</summary>
    public const float DefaultSpecular = 0.35f;

    /// <summary>Tightness of a surface's highlight unless it says otherwise.</summary>
    public const float DefaultShininess = 48f;

    public string name { get; } = name;

    /// <summary>Base colour, multiplied with the texture.</summary>
    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    /// <summary>Texture repeats across the surface.</summary>
    public float textureScale { get; set; } = 1f;

    /// <summary>Light the surface gives off whatever the lights do.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Drawn without lighting (signs, glows).</summary>
    public bool unlit { get; set; }

    /// <summary>Drawn blended by its alpha.</summary>
    public bool transparent { get; set; }

    /// <summary>Both faces are drawn and lit (nets, flags); closed shapes leave it off.</summary>
    public bool doubleSided { get; set; }

    /// <summary>Texels whose alpha is below this are not drawn at all (0 keeps every texel).</summary>
    public float alphaCutoff { get; set; }

    /// <summary>Strength of the lights' highlight on the surface (0 for none).</summary>
    public float specular { get; set; } = DefaultSpecular;

    /// <summary>How tight the highlight is: low for a broad sheen, high for a small sharp spot.</summary>
    public float shininess { get; set; } = DefaultShininess;

    /// <summary>
    /// Moves the texture up by w plus a wave of height x across it (y radians per repeat of the texture, at phase z),
    /// in texture repeats; zero leaves the texture where it is.
    /// </summary>
    public Vector4 ripple { get; set; }

    /// <summary>A copy that can be changed on its own.</summary>
    public Material Clone(string? newName = null) => new(newName ?? name)
    {
        color = color,
        mainTexture = mainTexture,
        textureScale = textureScale,
        emission = emission,
        unlit = unlit,
        transparent = transparent,
        doubleSided = doubleSided,
        alphaCutoff = alphaCutoff,
        specular = specular,
        shininess = shininess,
        ripple = ripple,
    };
}
