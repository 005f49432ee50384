using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Match;

/// <summary>
/// Slides the hoop from side to side once started: periods of motion of random length and speed, ten-second
/// rests between them, and a one-second pause at each end of the range before it turns around.
/// </summary>
public sealed partial class HoopHandler : Component
{
    /// <summary>Half-width of the range; the hoop turns at this local x on either side.</summary>
    public readonly float stopPos = 1.143601f;

    /// <summary>Sideways speed in world units per second.</summary>
    public float speed = 0.45f;

    /// <summary>-1 toward -x, +1 toward +x, 0 still (before the first start and while turning around).</summary>
    public int movingDirection;

    internal int nextDirection;
    internal Rigidbody rg = null!;
    internal float lastTimeStartMoving;
    internal float lastTimeTempStopMoving;
    internal float movingDuration;
    internal bool tempStopMoving;
    internal float lastTimeTurnAround;
    /// <summary>Slowest and fastest speed a period of motion draws.</summary>
    public const float MinSpeed = 0.5f;

    /// <inheritdoc cref="MinSpeed"/>
    public const float MaxSpeed = 1.1f;
    private const float RestSeconds = 10f;
    private const float TurnSeconds = 1f;
    private readonly Action changeDirection;

    /// <summary>A hoop whose turn-around step is made once, so turning makes no garbage.</summary>
    public HoopHandler() => changeDirection = ChangeDirection;

    /// <inheritdoc/>
    public override void Start() => rg = GetComponent<Rigidbody>()!;

    /// <summary>Sets off in a random direction; the current speed and period are kept.</summary>
    public void StartMoving()
    {
        movingDirection = Runtime.Random.value > 0.5f ? 1 : -1;
        lastTimeStartMoving = Time.time;
    }

    /// <summary>True while a direction is set, resting included; false while still or turning around.</summary>
    public bool IsMoving() => movingDirection != 0;

    /// <inheritdoc/>
    public override void Update()
    {
        if (movingDirection == 0 || tempStopMoving)
        {
            return;
        }

        var p = transform.position;
        rg.MovePosition(new Vector3(p.X + Time.deltaTime * speed * movingDirection, p.Y, p.Z));
        var localX = transform.localPosition.X;
        if (movingDirection < 0 && localX <= -stopPos)
        {
            TurnAround(1);
        }
        else if (movingDirection > 0 && localX >= stopPos)
        {
            TurnAround(-1);
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (movingDirection == 0)
        {
            return;
        }

        if (tempStopMoving)
        {
            if (Time.time - lastTimeTempStopMoving >= RestSeconds)
            {
                movingDuration = Runtime.Random.Range(10, 25);
                speed = Runtime.Random.Range(MinSpeed, MaxSpeed);
                tempStopMoving = false;
                lastTimeStartMoving = Time.time;
            }

            return;
        }

        if (Time.time - lastTimeStartMoving >= movingDuration)
        {
            tempStopMoving = true;
            lastTimeTempStopMoving = Time.time;
        }
    }

    private void TurnAround(int next)
    {
        nextDirection = next;
        movingDirection = 0;
        lastTimeTurnAround = Time.time;
        Invoke(changeDirection, TurnSeconds);
    }

    private void ChangeDirection() => movingDirection = nextDirection;
}
