using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Engine.Animation;

/// <summary>
/// A flash and a warning blink driven by two parameters. The float parameter (0 idle, 1 full; higher values hold the
/// full flash longer) blends a material's emission, a graphic's colour and a 3D label's colour toward their flash
/// looks. While the bool parameter is set the targets blink between their normal and warning looks. The targets'
/// normal looks are taken before the first frame; from then on this animation owns those colours.
/// </summary>
public sealed class FlashAnimation : ParameterAnimation
{
    private Color normalEmission;
    private Color normalColor;
    private Color normalTextColor;
    private bool blinking;
    private float blinkStart;

    /// <summary>The float parameter with the flash level.</summary>
    public string flashParameter { get; set; } = "flash";

    /// <summary>The bool parameter that makes the targets blink; empty for none.</summary>
    public string blinkParameter { get; set; } = "";

    /// <summary>A material whose emission flashes, or null.</summary>
    public Material? material { get; set; }

    /// <summary>A UI graphic whose colour flashes, or null.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>A 3D label whose colour flashes, or null.</summary>
    public TextMesh? textMesh { get; set; }

    /// <summary>The material's emission at a full flash.</summary>
    public Color flashEmission { get; set; } = Color.white;

    /// <summary>The graphic's and label's colour at a full flash.</summary>
    public Color flashColor { get; set; } = Color.white;

    /// <summary>The material's emission in the lit half of a blink.</summary>
    public Color warningEmission { get; set; } = new(1f, 0.1f, 0.05f);

    /// <summary>The graphic's and label's colour in the lit half of a blink.</summary>
    public Color warningColor { get; set; } = new(1f, 0.15f, 0.1f);

    /// <summary>Seconds each half of a blink lasts.</summary>
    public float blinkInterval { get; set; } = 0.25f;

    /// <inheritdoc/>
    public override void Start()
    {
        normalEmission = material?.emission ?? Color.black;
        normalColor = graphic?.color ?? Color.white;
        normalTextColor = textMesh?.color ?? Color.white;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (Parameters is not { } parameters)
        {
            return;
        }

        var level = Math.Clamp(parameters.GetFloat(flashParameter), 0f, 1f);
        var warn = WarningLit(blinkParameter.Length > 0 && parameters.GetBool(blinkParameter));
        if (material is not null)
        {
            material.emission = Color.Lerp(warn ? warningEmission : normalEmission, flashEmission, level);
        }

        if (graphic is not null)
        {
            graphic.color = Color.Lerp(warn ? warningColor : normalColor, flashColor, level).WithAlpha(normalColor.a);
        }

        if (textMesh is not null)
        {
            textMesh.color = Color.Lerp(warn ? warningColor : normalTextColor, flashColor, level).WithAlpha(normalTextColor.a);
        }
    }

    private bool WarningLit(bool on)
    {
        if (on && !blinking)
        {
            blinkStart = Time.time;
        }

        blinking = on;
        return on && (int)((Time.time - blinkStart) / blinkInterval) % 2 == 0;
    }
}
