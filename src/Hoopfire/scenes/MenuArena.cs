using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Scenes;

/// <summary>
/// The menu looks at the court from far back, where the match's straight side stands would close in on it like a
/// shaft. Here they open out from the back wall like the tiers of a bowl, so the arena reads wide behind the menu.
/// The menu throws no balls at them, and the match builds its own.
/// </summary>
public static class MenuArena
{
    private const float OpenDegrees = 38f;
    private const float DecorOutward = 5.2f;
    private static readonly Vector3 MenuMoon = new(8.5f, 34.5f, 12.5f);

    /// <summary>Swings the side stands out about their far ends.</summary>
    public static void OpenOut(Court court)
    {
        var turn = OpenDegrees * MathF.PI / 180f;
        var (sin, cos) = (PortableMath.Sin(turn), PortableMath.Cos(turn));
        for (var i = 1; i < court.Stands.Count; i++)
        {
            Swing(court.Stands[i].transform, sin, cos);
        }
    }

    /// <summary>
    /// Sets the seasons' decorations for the menu's wider, farther view: what stands on the court's far corners
    /// moves out beside the menu's buttons, and the moon comes down from over the match's view into the menu's sky.
    /// </summary>
    public static void FrameDecor(GameObject decoration)
    {
        foreach (var skin in decoration.transform.Children)
        {
            foreach (var part in skin.Children)
            {
                var name = part.gameObject.name;
                var side = name.StartsWith("Left", StringComparison.Ordinal) ? -1f : name.StartsWith("Right", StringComparison.Ordinal) ? 1f : 0f;
                part.position += new Vector3(side * DecorOutward, 0, 0);
            }

            if (skin.Find("Moon") is { } moon)
            {
                moon.position = MenuMoon;
                moon.localScale = new Vector3(0.7f);
            }
        }
    }

    private static void Swing(Transform stand, float sin, float cos)
    {
        var side = MathF.Sign(stand.position.X);
        var length = Length(stand);
        var far = stand.position + new Vector3(0, 0, length / 2f);
        var along = new Vector3(-side * sin, 0, cos);
        stand.position = far - along * (length / 2f);
        stand.rotation = Rotations.LookRotation(along, Vector3.UnitY);
    }

    private static float Length(Transform stand) => stand.gameObject.GetComponent<BoxCollider>()!.size.Z;
}
