namespace Hoopfire.Match;

/// <summary>
/// How bright the court's key lights burn: the overhead point light and the spot on the hoop. The pale maple floors
/// take less light than the dark Halloween boards, so each floor shows near its own colour, grain and all, neither
/// washed out nor sunk in the dark.
/// </summary>
public static class CourtLighting
{
    /// <summary>The point and spot intensities of a court, Halloween's or the usual.</summary>
    public static (float Point, float Spot) For(bool halloween) => halloween ? (0.4f, 0.65f) : (0.5f, 0.85f);
}
