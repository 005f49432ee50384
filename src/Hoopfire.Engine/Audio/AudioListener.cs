namespace Hoopfire.Engine.Audio;

/// <summary>The ear every sound of a runtime reaches: a master volume over all of them, and a pause that holds them back.</summary>
public sealed class AudioListener
{
    private float volumeStore = 1f;

    /// <summary>The master volume from 0 to 1 that every sound is played at, times its own.</summary>
    public float volume
    {
        get => volumeStore;
        set => volumeStore = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true no new sound starts (the game is paused in the background).</summary>
    public bool pause { get; set; }
}
