using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

/// <summary>
/// Throws without the mouse. Left and Right (a gamepad's shoulders) choose a rack ball, which a ring marks; a flick
/// of the right stick throws it, and so does holding Space and letting go, as a stick pushed straight at the hoop at
/// a steady pace while the key is held. Either becomes the pointer drag a mouse would make (<see cref="StickFlick"/>),
/// made at the start of the frame, so the match, and a recording, see nothing but a drag.
/// </summary>
public sealed class PadThrow : Component
{
    /// <summary>A full push of the stick sweeps this share of the view's height: the middle of the lengths that score.</summary>
    public const float ReachShare = 0.36f;

    /// <summary>How much further a held Space pushes its stick each frame.</summary>
    public const float KeyPushPerFrame = 0.1f;

    private static readonly int[] AllSlots = [1, 2, 3, 4, 5];
    private readonly StickFlick flick = new();
    private Action? step;
    private int slot = 3;
    private bool byKey;
    private int keyFrames;
    private Image? marker;
    private InputStage stage = null!;
    private GamepadInput pad = null!;

    /// <summary>The rack slot (1 to 5) the next throw takes.</summary>
    public int Slot => slot;

    /// <summary>Adds the thrower to the scene with its ring on the match's canvas.</summary>
    public static PadThrow Build(Runtime r, Transform canvas)
    {
        var thrower = r.CreateObject("PadThrow").AddComponent<PadThrow>();
        var ring = UiFactory.Panel(canvas, "BallChoice", new Color(1f, 1f, 1f, 0.35f), Vector2.Zero, Vector2.Zero, new Vector2(150, 150));
        ring.cornerRadius = 75;
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        thrower.marker = ring;
        return thrower;
    }

    /// <inheritdoc/>
    public override void OnEnable()
    {
        step ??= Step;
        stage = Runtime.Feature<InputStage>();
        pad = Runtime.Feature<GamepadInput>();
        stage.Add(step);
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        if (step is not null)
        {
            stage.Remove(step);
        }
    }

    private void Step()
    {
        var input = Runtime.Input;
        if (!TakesThrows())
        {
            if (flick.Active && !stage.Replaying)
            {
                flick.Cancel(input);
            }

            return;
        }

        var keys = Runtime.Keyboard;
        Choose(keys);
        var space = keys.IsPressedThisFrame(Key.Space);
        keys.Consume(Key.Space);
        FollowBall();
        if (stage.Replaying)
        {
            return;
        }

        var stick = pad.RightStick;
        if (flick.Active)
        {
            keyFrames++;
            flick.Follow(byKey ? KeyStick(keys) : stick, input);
        }
        else if (!input.IsHeld && (space || stick.Length() >= StickFlick.DeadZone))
        {
            Begin(byKeyboard: space);
        }
    }

    // The ring sits over the chosen ball from the first choice on, as long as that ball rests in the rack.
    private void FollowBall()
    {
        if (marker is not { IsAlive: true } || !marker.gameObject.activeSelf)
        {
            return;
        }

        if (BallAt(slot) is not { } ball)
        {
            marker.gameObject.SetActive(false);
            return;
        }

        var at = ScreenOf(ball.transform.position);
        marker.GetComponent<RectTransform>()!.Place(new Vector2(at.X / Runtime.Screen.width, at.Y / Runtime.Screen.height), Vector2.Zero, new Vector2(150, 150));
    }

    private void Choose(KeyboardInput keys)
    {
        var by = keys.IsPressedThisFrame(Key.Left) || keys.IsPressedThisFrame(Key.PreviousBall) ? -1
            : keys.IsPressedThisFrame(Key.Right) || keys.IsPressedThisFrame(Key.NextBall) ? 1 : 0;
        keys.Consume(Key.Left);
        keys.Consume(Key.Right);
        if (by == 0)
        {
            return;
        }

        for (var next = slot + by; next is >= 1 and <= 5; next += by)
        {
            if (BallAt(next) is not null)
            {
                slot = next;
                break;
            }
        }

        marker?.gameObject.SetActive(true);
    }

    private void Begin(bool byKeyboard)
    {
        if ((BallAt(slot) ?? AllSlots.Select(BallAt).FirstOrDefault(b => b is not null)) is not { } ball)
        {
            return;
        }

        var at = ScreenOf(ball.transform.position);
        var toward = ScreenOf(Singleton.Live(GameManager.instance)!.hoopHandler.transform.position) - at;
        byKey = byKeyboard;
        keyFrames = 0;
        marker?.gameObject.SetActive(true);
        flick.Press(at, toward.Length() > 0f ? Vector2.Normalize(toward) : new Vector2(0, -1), ReachShare * Runtime.Screen.height, Runtime.Input);
    }

    private Vector2 KeyStick(KeyboardInput keys) =>
        keys.IsHeld(Key.Space) ? new Vector2(0, -Math.Min(1f, StickFlick.DeadZone + keyFrames * KeyPushPerFrame)) : Vector2.Zero;

    private bool TakesThrows() =>
        Singleton.Live(GameManager.instance) is { } match && !match.IsConfirmingQuit && match.gameState is GameState.CountdownToStart or GameState.Playing;

    // A rack ball still resting there: one in flight cannot be picked up.
    private GameObject? BallAt(int rackSlot) =>
        Runtime.Find("Ball" + rackSlot) is { activeInHierarchy: true } ball && ball.GetComponent<Ball>() is { throwed: false } ? ball : null;

    private Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main(Runtime)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
