using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// How a ball looks on the move: it turns as it travels, with the backspin of a flick in the air and a roll on the
/// ground, and every ball starts from a pose of its own so the rack does not show five copies. The turn is drawn
/// only: the ball's body and its rotation are read, never written. It also tells the nets where the ball is.
/// </summary>
public sealed class BallLook : Component
{
    // How quickly the drawn spin follows the motion, per second.
    private const float Follow = 6f;

    private Quaternion turn = Quaternion.Identity;
    private Vector3 spin;

    /// <summary>The body whose motion the spin follows.</summary>
    public Rigidbody? body;

    /// <summary>The drawn ball.</summary>
    public MeshRenderer? look;

    /// <summary>Starts the ball in a resting pose of its own, chosen by a number (its rack slot).</summary>
    public void Pose(int seed) => turn = PortableQuaternion.FromYawPitchRoll(seed * 1.9f, seed * 0.7f + 0.4f, seed * 2.6f);

    /// <inheritdoc/>
    public override void OnEnable()
    {
        var balls = Runtime.Feature<NetPushers>().Balls;
        if (!balls.Contains(this))
        {
            balls.Add(this);
        }
    }

    /// <inheritdoc/>
    public override void OnDisable() => Runtime.Feature<NetPushers>().Balls.Remove(this);

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<NetPushers>().Balls.Remove(this);

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (!Runtime.Draws || body is null || look is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        spin = PortableVector.Lerp(spin, Wanted(body.velocity), Math.Clamp(Follow * dt, 0f, 1f));
        var rate = spin.Length();
        if (rate > 1e-3f)
        {
            turn = Quaternion.Normalize(Quaternion.Concatenate(turn, PortableQuaternion.FromAxisAngle(spin / rate, rate * dt)));
        }

        // The drawn turn sits in the ball's own frame: carry the world turn into it through the body's rotation.
        var rotation = transform.rotation;
        look.drawTurn = Quaternion.Concatenate(Quaternion.Concatenate(rotation, turn), Quaternion.Inverse(rotation));
    }

    // In the air a flicked ball spins backward about the level line across its path; on the ground (moving level)
    // it rolls forward at the rate its speed over the ground turns it.
    private static Vector3 Wanted(Vector3 velocity)
    {
        var level = new Vector3(velocity.X, 0, velocity.Z);
        var speed = level.Length();
        if (speed < 0.05f)
        {
            return Vector3.Zero;
        }

        var across = Vector3.Cross(level / speed, Vector3.UnitY);
        var rolling = MathF.Abs(velocity.Y) < 0.6f;
        var rate = rolling ? -speed / CourtLayout.BallRadius : MathF.Min(speed * 0.6f, 14f);
        return across * rate;
    }
}
