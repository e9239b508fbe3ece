namespace Ringside.Engine.Audio;

/// <summary>Shape of an oscillator's cycle.</summary>
public enum Waveform
{
    /// <summary>Pure tone; bodies of thumps, bass.</summary>
    Sine,

    /// <summary>Hollow and buzzy; chiptune leads.</summary>
    Square,

    /// <summary>Bright and rich; basses and pads once filtered.</summary>
    Saw,

    /// <summary>Soft, flute-like.</summary>
    Triangle,
}
