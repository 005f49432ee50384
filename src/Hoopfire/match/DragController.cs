using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// Turns a one-finger drag into a throw. A lagging tracking point chases the finger; at release the gap between
/// finger and tracking point is the throw. In spinner mode the gap goes to a callback instead (the prize wheel).
/// </summary>
public sealed class DragController : Component
{
    private const float SlowChase = 5f;
    private const float FastChase = 100f;
    private const float ReachZ = -1.25f;

    public Rigidbody trackingDragPointRg = null!;

    /// <summary>Vertical gap that fills the power bar.</summary>
    public float maxStrengthUp = 4.5f;

    /// <summary>How far above the pointer world point a held ball sits.</summary>
    public float fingerHoldingBallMarginTop = 0.5f;

    /// <summary>Lowest height at which a held ball is placed.</summary>
    public float limitBallPosY = 1.7f;

    /// <summary>The power bar, range 0 to 1.</summary>
    public Slider powerBar = null!;

    /// <summary>World z of the tracking point at start; it is always steered back to this depth.</summary>
    public float trackingDragPointOriginalZ;

    /// <summary>Master switch: while false presses, drags and releases are ignored.</summary>
    public bool active = true;

    internal float prevY;
    internal RaycastHit rayHit;
    internal bool pressed;
    internal GameObject? holdingBall;
    internal MouseDragPoint mouseDragPoint = null!;
    internal GameManager? gameManager;
    internal bool isDragForSpinner;
    internal Action<Vector3>? dragUpCallback;

    /// <inheritdoc/>
    public override void Start()
    {
        Time.targetFrameRate = 60;
        trackingDragPointOriginalZ = trackingDragPointRg.transform.position.Z;
        gameManager = Singleton.Live(GameManager.instance);
        mouseDragPoint = Runtime.FindObjectOfType<MouseDragPoint>()!;
        powerBar.value = 0f;
        Runtime.Physics.gravity = new Vector3(0f, Constant.gravity, 0f);
    }

    /// <summary>Registers the handler a release reports its gap to in spinner mode, replacing any earlier one.</summary>
    public void SetOnDragUpCallback(Action<Vector3> strength) => dragUpCallback = strength;

    /// <summary>Whether the drag spins the wheel instead of throwing balls.</summary>
    public bool IsDragForSpinner() => isDragForSpinner;

    public void SetDragForSpinner(bool isDragForSpinner) => this.isDragForSpinner = isDragForSpinner;

    /// <summary>Throws a held ball at once, as if the pointer had been released.</summary>
    public void GiveUpBall() => Throw();

    /// <inheritdoc/>
    public override void Update()
    {
        if (!active || IsBlockedByMatch())
        {
            return;
        }

        var input = Runtime.Input;
        if (input.GetMouseButtonDown(0))
        {
            Press(input.mousePosition);
        }

        if (input.GetMouseButtonUp(0))
        {
            Throw();
        }

        if (pressed && holdingBall is not null)
        {
            Hold(holdingBall);
        }

        if (isDragForSpinner)
        {
            MoveTrackingPoint(SlowChase);
        }
    }

    /// <summary>Shows the gap between pointer and tracking point on the power bar.</summary>
    public void UpdatePowerBarUI()
    {
        var gap = MathF.Max(0f, mouseDragPoint.GetMousePositionPoint().Y - trackingDragPointRg.transform.position.Y);
        var v = gap / maxStrengthUp;
        if (v >= 1f)
        {
            v = 0.975f;
        }

        if (MathF.Abs(powerBar.value - v) > 0.008f)
        {
            powerBar.value = v;
        }
    }

    private bool IsBlockedByMatch()
    {
        if (gameManager is not { IsAlive: true } gm)
        {
            return false;
        }

        return (gm.gameState != GameState.CountdownToStart && gm.gameState != GameState.Playing) || gm.IsConfirmingQuit;
    }

    private void Press(Vector2 pointer)
    {
        pressed = true;
        var ray = Camera.Main(Runtime)!.ScreenPointToRay(pointer);
        if (!Runtime.Physics.Raycast(ray, out rayHit))
        {
            return;
        }

        var hit = rayHit.gameObject;
        if (isDragForSpinner)
        {
            PlaceTrackingPoint(rayHit.point);
        }
        else if (hit.tag == Tags.Ball && holdingBall is null && hit.transform.position.Z <= ReachZ)
        {
            holdingBall = hit;
            hit.GetComponent<Rigidbody>()!.isKinematic = true;
            PlaceTrackingPoint(rayHit.point);
        }
    }

    private void PlaceTrackingPoint(Vector3 point) =>
        trackingDragPointRg.transform.position = new Vector3(point.X, point.Y, trackingDragPointOriginalZ);

    private void Hold(GameObject ball)
    {
        var p = mouseDragPoint.GetMousePositionPoint();
        var y = MathF.Max(limitBallPosY, p.Y + fingerHoldingBallMarginTop);
        ball.transform.position = new Vector3(p.X, y, p.Z);

        // A ball pulled down drags the tracking point back quickly, so only an upward sweep builds a gap.
        var speed = prevY > y ? FastChase : SlowChase;
        prevY = y;
        MoveTrackingPoint(speed);
        UpdatePowerBarUI();
    }

    private void MoveTrackingPoint(float speed)
    {
        var p = mouseDragPoint.GetMousePositionPoint();
        var t = trackingDragPointRg.transform.position;
        var d = new Vector3(p.X - t.X, p.Y - t.Y, trackingDragPointOriginalZ - t.Z);
        var length = d.Length();
        var u = length > 0.00001f ? d / length : Vector3.Zero;

        // The step stops at the pointer: a fast chase that ran past it would add its overshoot to the next throw.
        var step = MathF.Min(speed * Time.deltaTime, length);
        trackingDragPointRg.MovePosition(t + u * step);
    }

    private void Throw()
    {
        if (!active)
        {
            return;
        }

        if (holdingBall is { } ball)
        {
            pressed = false;
            var body = ball.GetComponent<Rigidbody>()!;
            body.isKinematic = false;
            var p = mouseDragPoint.GetMousePositionPoint();
            var t = trackingDragPointRg.transform.position;
            ball.GetComponent<Ball>()!.ThrowBall();
            var dx = p.X - t.X;
            var dy = p.Y - t.Y;
            body.AddForce(new Vector3(dx * Constant.yStrength, dy * Constant.zStrength, dy * Constant.xStrength), ForceMode.Impulse);
            body.isKinematic = false;
            holdingBall = null;
        }

        if (isDragForSpinner && dragUpCallback is not null)
        {
            var p = mouseDragPoint.GetMousePositionPoint();
            var t = trackingDragPointRg.transform.position;
            dragUpCallback(p - t);
        }
    }
}
