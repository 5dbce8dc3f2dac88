namespace Tallyfern.Content.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A sine with a little second and third harmonic: round but not hollow.</summary>
    Warm,
}
