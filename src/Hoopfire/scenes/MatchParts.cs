using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Everything the game scene's builders made that the match controller works with, handed to it in one call.</summary>
public sealed record MatchParts(
    Court Court,
    GameHud Hud,
    GameSounds Sounds,
    PoolManager Pool,
    HoopHandler Hoop,
    SeasonSkinManager Seasons,
    DragController Drag,
    CourtFence Fence,
    Prefab BallTemplate);
