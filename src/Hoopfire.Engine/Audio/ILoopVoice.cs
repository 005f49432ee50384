namespace Hoopfire.Engine.Audio;

/// <summary>A clip playing round and round until it is stopped.</summary>
public interface ILoopVoice
{
    /// <summary>Its own volume from 0 to 1, under the master volume; a change glides in over a few milliseconds.</summary>
    float Volume { get; set; }

    /// <summary>Fades it out and ends it; a stopped voice stays stopped.</summary>
    void Stop();
}
