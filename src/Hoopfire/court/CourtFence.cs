using Hoopfire.Engine.Core;

namespace Hoopfire.Court;

/// <summary>The fence behind the hoop: it sinks below the court while a round is played and rises back near the end.</summary>
public sealed class CourtFence : Component
{
    private const float Step = 0.02f;
    private const float SunkY = 2.55f;

    /// <summary>-1 sinking, +1 rising, 0 still.</summary>
    public float movingDirection;

    /// <summary>The last move asked for was sinking.</summary>
    public bool startedHidding;

    /// <summary>The last move asked for was rising.</summary>
    public bool startedPresent;

    /// <summary>The fence's resting local height, taken when it is created.</summary>
    public float orginalY;

    /// <inheritdoc/>
    public override void Awake() => orginalY = transform.localPosition.Y;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        // A fixed step per frame, whatever the frame's length.
        var pos = transform.localPosition;
        if (movingDirection <= -1)
        {
            var y = pos.Y - Step;
            if (y <= SunkY)
            {
                movingDirection = 0;
            }

            transform.localPosition = pos with { Y = y };
        }
        else if (movingDirection >= 1)
        {
            var y = pos.Y + Step;
            if (y >= orginalY)
            {
                movingDirection = 0;
                y = orginalY;
            }

            transform.localPosition = pos with { Y = y };
        }
    }

    /// <summary>Starts sinking the fence.</summary>
    public void StartHidding()
    {
        movingDirection = -1;
        startedHidding = true;
        startedPresent = false;
    }

    /// <summary>Starts raising the fence back to its resting height.</summary>
    public void StartPresent()
    {
        movingDirection = 1;
        startedHidding = false;
        startedPresent = true;
    }

    /// <summary>True when the last move asked for was sinking.</summary>
    public bool IsStartedHidding() => startedHidding;

    /// <summary>True when the last move asked for was rising.</summary>
    public bool IsStartedPresent() => startedPresent;
}
