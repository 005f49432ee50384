using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

// The two in-match switches: the seasonal skin and the ball trail.
public sealed partial class GameManager
{
    /// <summary>Handler of the seasonal-skin toggle: records the player's choice and applies it.</summary>
    public void TurnOnOffSeasonSkin(Toggle toggle)
    {
        Statics.UserSelectedSeasonSkin = toggle.isOn ? 1 : 0;
        TurnOnOffSeasonSkin(toggle.isOn);
    }

    /// <summary>Handler of the trail toggle: every ball follows it and the choice is stored.</summary>
    public void TurnOnOffBallTrail(Toggle toggle)
    {
        foreach (var ball in Runtime.FindObjectsOfType<Ball>())
        {
            ball.TurnOnOffTrail(toggle.isOn);
        }

        PrefsUtil.SetTrail(toggle.isOn);
    }

    private void TurnOnOffSeasonSkin(bool isOn)
    {
        isSkinOn = isOn;
        seasonSkinManager.TurnOnOffSeasonSkin(isOn);
        var halloween = IsHalloweenOn;
        (pointLight.intensity, spotLight.intensity) = CourtLighting.For(halloween);
        skinToggle.isOn = isOn;
        if (halloween)
        {
            hoopMesh.material = halloweenHoopMesh;
            courtPlaneRender.material = halloweenPlaneMaterial;
            return;
        }

        if (isOn && !IsChristmasOn)
        {
            return;
        }

        hoopMesh.material = normalHoopMesh;
        courtPlaneRender.material = rules.CourtMaterial(views);
    }
}
