using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// The match court's seasonal decorations. Everything is built hidden: the season manager shows the skin of the
/// running season and the skull fires the dunk streak calls for. The skulls sit inside the Halloween skin, so
/// hiding the skin hides them too.
/// </summary>
/// <param name="ChristmasSkin">Garlands, snow, a Santa hat, trees, gifts and falling snow.</param>
/// <param name="HalloweenSkin">Pumpkins, bats, cobwebs, floating lights and fog.</param>
/// <param name="LeftSkullFireEffect1">The inner skull fire left of the hoop.</param>
/// <param name="LeftSkullFireEffect2">The outer skull fire left of the hoop.</param>
/// <param name="RightSkullFireEffect1">The inner skull fire right of the hoop.</param>
/// <param name="RightSkullFireEffect2">The outer skull fire right of the hoop.</param>
public sealed record SeasonDecor(
    GameObject ChristmasSkin,
    GameObject HalloweenSkin,
    GameObject LeftSkullFireEffect1,
    GameObject LeftSkullFireEffect2,
    GameObject RightSkullFireEffect1,
    GameObject RightSkullFireEffect2);
