using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>
/// Turns a stick's flick into the pointer drag a mouse would make, so a flicked throw is the same throw as a swept
/// one: a press at the anchor (the ball), then the pointer follows the stick out from it, the stick's up turned onto
/// a given direction (toward the hoop) and its full reach a given length, and a release where it was once the stick
/// falls back from its farthest push (let go, it springs home). Sticking at the farthest push holds the pointer
/// there, as a held mouse does.
/// </summary>
public sealed class StickFlick
{
    /// <summary>A stick pushed less than this far counts as at rest.</summary>
    public const float DeadZone = 0.25f;

    /// <summary>Falling back below this share of the farthest push lets go.</summary>
    public const float LetGoShare = 0.6f;

    private Vector2 anchor;
    private Vector2 toward;
    private float reach;
    private float farthest;
    private Vector2 last;

    /// <summary>True from the press until the release.</summary>
    public bool Active { get; private set; }

    /// <summary>Presses the pointer at the anchor; the stick's up then points along <paramref name="direction"/> (a unit vector) for up to <paramref name="length"/> pixels.</summary>
    public void Press(Vector2 at, Vector2 direction, float length, PointerInput pointer)
    {
        anchor = at;
        toward = direction;
        reach = length;
        farthest = 0f;
        last = at;
        Active = true;
        pointer.Press(at);
    }

    /// <summary>Moves the pointer with the stick, or lets go once the stick has fallen back.</summary>
    public void Follow(Vector2 stick, PointerInput pointer)
    {
        if (!Active)
        {
            return;
        }

        var push = Math.Min(stick.Length(), 1f);
        if (push < DeadZone || push < farthest * LetGoShare)
        {
            Active = false;
            pointer.Release(last);
            return;
        }

        if (push < farthest)
        {
            return;
        }

        farthest = push;
        var along = push > 0f ? stick / stick.Length() * push : Vector2.Zero;

        // The stick's up (0, -1) turns onto the direction: (x, y) goes to (-dy·x - dx·y, dx·x - dy·y).
        var at = anchor + new Vector2(-toward.Y * along.X - toward.X * along.Y, toward.X * along.X - toward.Y * along.Y) * reach;
        if (at != last)
        {
            last = at;
            pointer.Move(at);
        }
    }

    /// <summary>Lets go at once where the pointer is (the match stopped taking throws).</summary>
    public void Cancel(PointerInput pointer)
    {
        if (Active)
        {
            Active = false;
            pointer.Release(last);
        }
    }
}
