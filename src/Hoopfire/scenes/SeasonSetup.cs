using Hoopfire.Court;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>The seasonal skin of a court scene: both seasons' decorations under one root, and the manager that decides.</summary>
public static class SeasonSetup
{
    /// <summary>Builds the decorations around a built court and the manager that shows the running season's.</summary>
    public static SeasonSkinManager Build(Runtime r, Court court)
    {
        var decor = SeasonDecorBuilder.Build(r, court);

        // One decoration root for both seasons: the manager shows or hides it, the switch fills it for the season.
        var root = r.CreateObject("SeasonDecoration");
        decor.ChristmasSkin.transform.SetParent(root.transform);
        decor.HalloweenSkin.transform.SetParent(root.transform);
        var seasons = r.CreateObject("SeasonSkinManager").AddComponent<SeasonSkinManager>();
        seasons.chrismasSkin = root;
        seasons.halloweenSkin = decor.HalloweenSkin;
        seasons.selectedSkinStr = "Christmas";
        var pick = root.AddComponent<SeasonDecorSwitch>();
        pick.seasons = seasons;
        pick.christmas = decor.ChristmasSkin;
        pick.halloween = decor.HalloweenSkin;
        seasons.leftSkullFireEffect1 = decor.LeftSkullFireEffect1;
        seasons.leftSkullFireEffect2 = decor.LeftSkullFireEffect2;
        seasons.rightSkullFireEffect1 = decor.RightSkullFireEffect1;
        seasons.rightSkullFireEffect2 = decor.RightSkullFireEffect2;
        return seasons;
    }
}
