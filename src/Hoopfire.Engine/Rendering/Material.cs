namespace Hoopfire.Engine.Rendering;

/// <summary>A surface look for the lit shader: colour, optional texture, emission.</summary>
public sealed class Material(string name)
{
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
    };
}
