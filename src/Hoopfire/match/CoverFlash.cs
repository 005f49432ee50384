using Hoopfire.Engine.Animation;

namespace Hoopfire.Match;

/// <summary>The glow of one scoreboard's flip cover: set when the board has news, it fades each frame.</summary>
public sealed class CoverFlash
{
    private const float StepPerFrame = 0.03f;

    /// <summary>The glow's level; -1 once a flash has faded out, 0 before the first.</summary>
    public float level;

    /// <summary>
    /// One frame of the fade, shown on the cover's animator. The fade is a fixed step per frame, not per second: at 60
    /// frames a level of 2 lasts about 1.1 seconds.
    /// </summary>
    public void Fade(Animator cover)
    {
        if (level <= 0f)
        {
            return;
        }

        level -= StepPerFrame;
        cover.SetFloat("flash", level);
        if (level <= 0f)
        {
            level = -1f;
            cover.SetFloat("flash", 0f);
        }
    }
}
