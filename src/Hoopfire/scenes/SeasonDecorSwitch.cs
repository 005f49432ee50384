using Hoopfire.Court;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// The seasonal decoration the skin manager shows or hides is one root for both seasons; this picks which
/// season's decoration stands inside it, by the season the manager named.
/// </summary>
public sealed class SeasonDecorSwitch : Component
{
    /// <summary>The manager whose season name decides.</summary>
    public SeasonSkinManager? seasons;

    /// <summary>The Christmas decoration inside the root.</summary>
    public GameObject? christmas;

    /// <summary>The Halloween decoration inside the root.</summary>
    public GameObject? halloween;

    /// <inheritdoc/>
    public override void Start()
    {
        var season = seasons?.selectedSkinStr ?? "";
        christmas?.SetActive(season == "Christmas");
        halloween?.SetActive(season == "Halloween");
    }
}
