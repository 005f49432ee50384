namespace Hoopfire.Match;

/// <summary>Where the sliding hoop will be a while from now, by its own rules of motion.</summary>
public sealed partial class HoopHandler
{
    /// <summary>
    /// The hoop's local x (its slide) after so many seconds: it runs on at its speed, turns at the ends after its pause,
    /// and stops when its period of motion is over. The speed of a period that has not begun is not drawn yet, so the
    /// present one stands in for it.
    /// </summary>
    public float LocalXAfter(float seconds)
    {
        var x = transform.localPosition.X;
        var direction = movingDirection;
        var left = seconds;
        var motionLeft = movingDuration - (Time.time - lastTimeStartMoving);
        if (direction == 0)
        {
            if (nextDirection == 0)
            {
                return x;
            }

            var pause = TurnSeconds - (Time.time - lastTimeTurnAround);
            left -= pause;
            motionLeft -= pause;
            direction = nextDirection;
        }
        else if (tempStopMoving)
        {
            left -= RestSeconds - (Time.time - lastTimeTempStopMoving);
            motionLeft = float.PositiveInfinity;
        }

        return Run(x, direction, left, motionLeft);
    }

    // Slides from x for the seconds left, or until the period of motion ends, turning at the ends of the range.
    private float Run(float x, int direction, float left, float motionLeft)
    {
        while (left > 0f && motionLeft > 0f)
        {
            var run = MathF.Min(left, motionLeft);
            var toEnd = MathF.Max(0f, stopPos - x * direction) / speed;
            if (toEnd >= run)
            {
                return x + direction * speed * run;
            }

            x = direction * stopPos;
            left -= toEnd + TurnSeconds;
            motionLeft -= toEnd + TurnSeconds;
            direction = -direction;
        }

        return x;
    }
}
