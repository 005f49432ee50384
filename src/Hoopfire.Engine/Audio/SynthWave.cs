namespace Hoopfire.Engine.Audio;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum SynthWave
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Soft and hollow: odd harmonics falling off fast.</summary>
    Triangle,

    /// <summary>Buzzy: odd harmonics, like an old clock's beeper.</summary>
    Square,

    /// <summary>Bright: every harmonic.</summary>
    Saw,
}
