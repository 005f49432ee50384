/*
 * Drives the gravity panel in a headless runtime and checks that its four sliders, its labels, the
 * static Constant fields and the runtime's physics gravity agree. Tests get a panel from Start,
 * which registers and activates a scene and steps the host, and most then read it through Labels
 * and Sliders. Constant is static and outlives a test, so the constructor sets known strengths and
 * Dispose puts back the ones found. Value, Labels and Sliders share one order: X, Y, Z, gravity.
 */
using System.Globalization;
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Court;

public sealed class GravitySettingTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this tuple holds the strengths found
    /// on entry, not the test values assigned there.
    /// </summary>
    private readonly (float X, float Y, float Z, float G) saved = (Constant.xStrength, Constant.yStrength, Constant.zStrength, Constant.gravity);
    private readonly Runtime runtime = new(1, _ => { });
    private readonly HeadlessHost host;
    private readonly List<GravitySetting> panels = [];

    public GravitySettingTests()
    {
        host = new HeadlessHost(runtime);
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
        (Constant.xStrength, Constant.yStrength, Constant.zStrength, Constant.gravity) = (2f, 2.5f, 4f, -21.2f);
    }

    /// <summary>
    /// The numeric value of a member is an index into the array from Sliders, so reordering the
    /// members without reordering that array would move the wrong slider.
    /// </summary>
    public enum Value
    {
        X,
        Y,
        Z,
        Gravity,
    }

    public void Dispose()
    {
        (Constant.xStrength, Constant.yStrength, Constant.zStrength, Constant.gravity) = saved;
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void TheLabelsAndSlidersStartAtTheValuesInForceWhateverTheMachineCulture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // Set before Start so that the labels are written under this culture: de-DE would turn 2.5
        // into "2,5" if the panel formatted with the current culture. The finally block restores
        // the old one even when an assertion throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var panel = Start();

            Assert.Equal(["2", "2.5", "4", "-21.2"], Labels(panel));
            Assert.Equal([2f, 2.5f, 4f, -21.2f], Sliders(panel).Select(s => s.value));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(Value.X, 3.5f, new[] { "3.5", "2.5", "4", "-21.2" })]
    [InlineData(Value.Y, 0.75f, new[] { "2", "0.75", "4", "-21.2" })]
    [InlineData(Value.Z, 7f, new[] { "2", "2.5", "7", "-21.2" })]
    [InlineData(Value.Gravity, -10f, new[] { "2", "2.5", "4", "-10" })]
    public void MovingASliderChangesItsValueAndLabelOnly(Value moved, float to, string[] labels)
    {
        var panel = Start();
        var notified = 0;
        var slider = Sliders(panel)[(int)moved];
        // Added after the panel has started, so the count covers just the move below, which must
        // notify once.
        slider.onValueChanged.AddListener(_ => notified++);
        // Gives physics a known starting gravity, so the last assertion can tell the cases apart:
        // moving the gravity slider must bring Y to -10, while moving X, Y or Z must leave it at
        // -21.2.
        runtime.Physics.gravity = new Vector3(0f, -21.2f, 0f);

        slider.value = to;

        Assert.Equal(labels, Labels(panel));
        // The expected labels double as the expected fields: 0.75f in the invariant culture gives
        // "0.75", so label and stored value are checked against the same text.
        Assert.Equal(labels, new[] { Constant.xStrength, Constant.yStrength, Constant.zStrength, Constant.gravity }.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(1, notified);
        Assert.Equal(new Vector3(0f, moved == Value.Gravity ? to : -21.2f, 0f), runtime.Physics.gravity);
    }

    [Fact]
    public void ValuesTunedInOneSceneAreInForceInTheNext()
    {
        // The first panel is dropped after the change. The second Start builds a new one, which
        // can show 6 only if the value was kept outside the first panel.
        Sliders(Start())[(int)Value.Z].value = 6f;

        var next = Start();

        Assert.Equal("6", next.zStrengthTxt!.text);
        Assert.Equal(6f, next.zStrenthSlider!.value);
    }

    [Fact]
    public void ThePanelStartsHiddenAndF2OpensAndClosesIt()
    {
        var panel = Start().transform.Find("GravityPanel")!.gameObject;
        var shown = new List<bool> { panel.activeSelf };

        // Traced against the expected list: hidden at first, F2 shows it, Escape leaves it shown,
        // F2 hides it, F11 leaves it hidden.
        foreach (var key in new[] { Key.F2, Key.Escape, Key.F2, Key.F11 })
        {
            host.PressKey(key);
            host.Step();
            shown.Add(panel.activeSelf);
        }

        // One more step without a key press must not toggle the panel, which gives the sixth
        // entry.
        host.Step();
        shown.Add(panel.activeSelf);
        Assert.Equal([false, true, true, false, false, false], shown);
    }

    [Fact]
    public void ASecondPanelRemovesItselfAndTheFirstStaysRegistered()
    {
        runtime.Scenes.Register("Game", r =>
        {
            var canvas = UiFactory.CreateCanvas(r, "Canvas", 0);
            panels.Add(GravityPanelBuilder.Build(r, canvas.transform));
            panels.Add(GravityPanelBuilder.Build(r, canvas.transform));
        });
        runtime.Scenes.Activate("Game");
        // The duplicate is checked after a step, so the test does not require it to be gone as
        // soon as the scene is built.
        host.Step();

        Assert.Same(panels[0], GravitySetting.instance);
        Assert.Equal((true, false), (panels[0].IsAlive, panels[1].IsAlive));
    }

    private static string[] Labels(GravitySetting panel) =>
        [panel.xStrengthTxt!.text, panel.yStrengthTxt!.text, panel.zStrengthTxt!.text, panel.gStrengthTxt!.text];

    private static Slider[] Sliders(GravitySetting panel) =>
        [panel.xStrenthSlider!, panel.yStrenthSlider!, panel.zStrenthSlider!, panel.gStrenthSlider!];

    /// <summary>
    /// The local is filled by the scene's builder, so the builder must have run by the time the
    /// step returns; otherwise the caller would get null. A test may call this twice, and then
    /// needs the panel of the second build.
    /// </summary>
    private GravitySetting Start()
    {
        GravitySetting? panel = null;
        runtime.Scenes.Register("Game", r =>
        {
            UiFactory.CreateEventSystem(r);
            panel = GravityPanelBuilder.Build(r, UiFactory.CreateCanvas(r, "Canvas", 0).transform);
        });
        runtime.Scenes.Activate("Game");
        host.Step();
        return panel!;
    }
}
