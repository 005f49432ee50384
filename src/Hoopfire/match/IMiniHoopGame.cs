namespace Hoopfire.Match;

/// <summary>What a ball reports to the mini-hoop prize game's controller, the one such controller of its scene.</summary>
public interface IMiniHoopGame
{
    /// <summary>The throw went through the mini hoop.</summary>
    void Scored();

    /// <summary>The throw reached the floor without scoring.</summary>
    void GameOver();
}
