using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Court;

/// <summary>
/// The tuning panel: four sliders with value labels for the throw strengths and the world gravity. A moved slider
/// changes its value at once for the rest of the run; nothing is saved.
/// </summary>
public sealed class GravitySetting : Component
{
    /// <summary>The scene's panel.</summary>
    public static GravitySetting? instance => GameRun.Current.Controller<GravitySetting>();

    /// <summary>Shows the forward strength.</summary>
    public Text? xStrengthTxt;

    /// <summary>Shows the sideways strength.</summary>
    public Text? yStrengthTxt;

    /// <summary>Shows the upward strength.</summary>
    public Text? zStrengthTxt;

    /// <summary>Shows the gravity.</summary>
    public Text? gStrengthTxt;

    /// <summary>Edits the forward strength.</summary>
    public Slider? xStrenthSlider;

    /// <summary>Edits the sideways strength.</summary>
    public Slider? yStrenthSlider;

    /// <summary>Edits the upward strength.</summary>
    public Slider? zStrenthSlider;

    /// <summary>Edits the gravity.</summary>
    public Slider? gStrenthSlider;

    /// <inheritdoc/>
    public override void Awake() => Singleton.Register(ref GameRun.Of(Runtime).Controller<GravitySetting>(), this);

    /// <inheritdoc/>
    public override void Start()
    {
        UpdateXStrengthUI();
        UpdateYStrengthUI();
        UpdateZStrengthUI();
        UpdateGStrengthUI();
    }

    /// <summary>The forward-strength slider moved.</summary>
    public void XStrengthChanged()
    {
        Constant.xStrength = ValueOf(xStrenthSlider, Constant.xStrength);
        UpdateXStrengthUI();
    }

    /// <summary>The sideways-strength slider moved.</summary>
    public void YStrengthChanged()
    {
        Constant.yStrength = ValueOf(yStrenthSlider, Constant.yStrength);
        UpdateYStrengthUI();
    }

    /// <summary>The upward-strength slider moved.</summary>
    public void ZStrengthChanged()
    {
        Constant.zStrength = ValueOf(zStrenthSlider, Constant.zStrength);
        UpdateZStrengthUI();
    }

    /// <summary>The gravity slider moved; the world falls at the new rate from the next physics step.</summary>
    public void GStrengthChanged()
    {
        Constant.gravity = ValueOf(gStrenthSlider, Constant.gravity);
        UpdateGStrengthUI();
        Runtime.Physics.gravity = new Vector3(0f, Constant.gravity, 0f);
    }

    private static float ValueOf(Slider? slider, float current) => slider?.value ?? current;

    // Setting a slider to the value it already shows notifies nobody, so a refresh never calls its handler again.
    private static void Show(Text? label, Slider? slider, float value)
    {
        if (label is not null)
        {
            label.text = value.ToString(CultureInfo.InvariantCulture);
        }

        if (slider is not null)
        {
            slider.value = value;
        }
    }

    private void UpdateXStrengthUI() => Show(xStrengthTxt, xStrenthSlider, Constant.xStrength);

    private void UpdateYStrengthUI() => Show(yStrengthTxt, yStrenthSlider, Constant.yStrength);

    private void UpdateZStrengthUI() => Show(zStrengthTxt, zStrenthSlider, Constant.zStrength);

    private void UpdateGStrengthUI() => Show(gStrengthTxt, gStrenthSlider, Constant.gravity);
}
