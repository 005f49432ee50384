using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// The streak bonus dial of the match screen: a ring of four steps that light up with the dunks in a row, the
/// reward in the middle ("+5" seconds in Classic, "+1" ball in Arcade) and a caption that says how to earn it.
/// Each mode has its own dial; the match shows one and lights one progress picture at a time.
/// </summary>
public static class BonusDialBuilder
{
    private const int Steps = 4;
    private const float Size = 190f;
    private static readonly Vector2 Centre = new(-120, 300);
    private static readonly Color Unlit = new(1f, 1f, 1f, 0.16f);

    /// <summary>What the match controller is wired to.</summary>
    public sealed record Parts(GameObject BallIcon, GameObject[] BallSteps, GameObject TimeIcon, GameObject[] TimeSteps, GameObject Glow, Text TimeAmount);

    /// <summary>Builds both dials and the glow of a building streak behind them.</summary>
    public static Parts Build(Transform canvas)
    {
        var glow = UiFactory.ImageOf(canvas, "BonusIdleEffect", new Sprite("Glow", TextureFactory.RadialGradient(64, Palette.Gold.WithAlpha(0.85f))));
        glow.Place(new Vector2(1, 0), Centre, new Vector2(250, 250));
        glow.raycastTarget = false;
        var ring = HudTextures.RingQuarter(0.2f);
        var (ballIcon, ballSteps, _) = Dial(canvas, "BallBonusIcon", ring, Palette.Fire, "+1", "BALL");
        var (timeIcon, timeSteps, timeAmount) = Dial(canvas, "TimeBonusIcon", ring, Palette.Cyan, "+5", "SEC");
        return new Parts(ballIcon, ballSteps, timeIcon, timeSteps, glow.gameObject, timeAmount);
    }

    private static (GameObject Icon, GameObject[] Steps, Text Amount) Dial(Transform canvas, string name, Sprite ring, Color lit, string amount, string unit)
    {
        var disc = UiFactory.Panel(canvas, name, Palette.Night, new Vector2(1, 0), Centre, new Vector2(Size, Size));
        disc.cornerRadius = Size / 2f;
        disc.raycastTarget = false;
        Quarters(disc.transform, "Steps", ring, Steps, Unlit);
        var steps = new GameObject[Steps];
        for (var i = 0; i < Steps; i++)
        {
            steps[i] = Quarters(disc.transform, name + "Progress" + (i + 1), ring, i + 1, lit);
            steps[i].SetActive(false);
        }

        var value = UiFactory.Label(disc.transform, name + "Amount", amount, 62, Palette.Ink).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(150, 80));
        UiFactory.Label(disc.transform, "Unit", unit, 34, lit).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 38), new Vector2(150, 44));
        var caption = UiFactory.Panel(disc.transform, "CaptionPlate", Palette.Night, new Vector2(0.5f, 1f), new Vector2(0, 44), new Vector2(230, 56));
        caption.cornerRadius = 28;
        caption.raycastTarget = false;
        UiFactory.Label(caption.transform, "Caption", "4 DUNKS", 34, Palette.Ink).Stretch();
        return (disc.gameObject, steps, value);
    }

    // Lit quarters of the ring clockwise from the top; each is the same picture turned a quarter further.
    private static GameObject Quarters(Transform disc, string name, Sprite ring, int count, Color color)
    {
        var group = UiFactory.Group(disc, name);
        for (var k = 0; k < count; k++)
        {
            var quarter = UiFactory.Element(group.transform, "Quarter" + k).gameObject.AddComponent<Image>();
            quarter.sprite = ring;
            quarter.color = color;
            quarter.raycastTarget = false;
            quarter.Stretch();
            quarter.transform.localRotation = PortableQuaternion.FromAxisAngle(Vector3.UnitZ, -k * MathF.PI / 2f);
        }

        return group.gameObject;
    }
}
