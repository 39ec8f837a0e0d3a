namespace Voidwright.Content;

/// <summary>The shape of an oscillator.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Random values, each held for one cycle: a high pitch hisses and a low one rumbles.</summary>
    Noise,
}
