using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// The menu's court wears the season as the match's does: once the skin manager has decided, a Halloween court
/// gets its dark floor, its purple hoop and its dimmer lights; a Christmas court keeps its own and shows its
/// decoration only.
/// </summary>
public sealed class MenuSeasonLooks : Component
{
    /// <summary>The manager whose decision is worn.</summary>
    public SeasonSkinManager? seasons;

    /// <summary>The court dressed.</summary>
    public Court? court;

    /// <inheritdoc/>
    public override void Start()
    {
        if (seasons is not { isSeasonSkin: true, selectedSkinStr: "Halloween" } || court is null)
        {
            return;
        }

        court.Floor.material = court.Materials.HalloweenFloor;
        court.HoopFrame.material = court.Materials.HalloweenHoopBody;
        (court.PointLight.intensity, court.SpotLight.intensity) = CourtLighting.For(halloween: true);
    }
}
