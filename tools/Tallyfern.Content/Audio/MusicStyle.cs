/*
 * Gathers what MusicComposer needs to write one track. KeyRoot is a MIDI note, and LeadDensity
 * steers both the choice of rhythms and how many melody notes are skipped.
 */
namespace Tallyfern.Content.Audio;

/// <summary>The recipe of one music loop: tempo, key, harmony, instruments and feel.</summary>
public sealed record MusicStyle(
    string Name,
    double Bpm,
    int KeyRoot,
    int[] Scale,
    int[] Progression,
    Instrument Lead,
    Instrument Chords,
    ChordStyle Comp,
    BassStyle Bass,
    DrumStyle Drums,
    double LeadDensity = 0.5,
    int BeatsPerBar = 4,
    double Swing = 0,
    bool Sevenths = false,
    double EchoMix = 0.25,
    double TargetSeconds = 48,
    Instrument? Counter = null)
{
    /// <summary>
    /// Scales are semitones above the key root, seven to an octave, as the composer's chord test
    /// expects.
    /// </summary>
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
}
