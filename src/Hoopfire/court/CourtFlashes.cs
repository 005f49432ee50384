namespace Hoopfire.Court;

/// <summary>
/// The flashing lights and materials of a runtime's scenes, listed as they are created and dropped as they go, so the
/// match switches them all without searching every object of the scene.
/// </summary>
public sealed class CourtFlashes
{
    /// <summary>Flashing materials, in the order they were created.</summary>
    public List<FlashMaterial> Materials { get; } = [];

    /// <summary>Flashing lights, in the order they were created.</summary>
    public List<FlashLight> Lights { get; } = [];
}
