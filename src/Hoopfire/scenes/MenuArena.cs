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
