namespace Hoopfire.Engine.Rendering;

/// <summary>Lighting shared by everything drawn for a runtime; reach it through <c>runtime.Feature&lt;RenderSettings&gt;()</c>.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from everywhere, added to the scene's lights.</summary>
    public Color ambientLight { get; set; } = new(0.32f, 0.34f, 0.4f);

    /// <summary>What lit surfaces are multiplied by before bright light is rolled off toward white.</summary>
    public float exposure { get; set; } = 1f;
}
