namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Whether the player is looking at the game: the window host tells when its window loses the keyboard focus or is
/// minimised. Each loss is counted, so a scene can notice one that happened while it was not looking.
/// </summary>
public sealed class WindowFocus
{
    /// <summary>True while the window is in front and not minimised; always true without a window.</summary>
    public bool InFront { get; private set; } = true;

    /// <summary>How many times the window went to the background so far.</summary>
    public int Losses { get; private set; }

    /// <summary>
    /// True while a recording is replayed: the losses that count are the ones it noted, so the replay plays on
    /// as the session did whether or not the player looks away from this window.
    /// </summary>
    public bool Replaying { get; set; }

    /// <summary>The window went to the background (lost the focus or was minimised).</summary>
    public void Lose()
    {
        if (InFront)
        {
            InFront = false;
            Losses += Replaying ? 0 : 1;
        }
    }

    /// <summary>A loss the replayed recording noted at this frame.</summary>
    public void LoseInReplay() => Losses++;

    public void Regain() => InFront = true;

    /// <summary>
    /// Takes over where a window already stands, for a runtime that takes the window over: a window that was already in
    /// the background is no new loss.
    /// </summary>
    public void Continue(WindowFocus before) => InFront = before.InFront;
}
