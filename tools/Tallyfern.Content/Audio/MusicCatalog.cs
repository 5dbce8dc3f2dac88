/*
 * Supplies the settings that MusicComposer.Compose renders, one MusicStyle per track. The static
 * import lets entries name the scale arrays of MusicStyle directly. Progressions are 0-based scale
 * degrees, one per bar, so [1, 4, 0, 5] in a major key reads as ii, V, I, vi. Options left out
 * take the record's defaults, among them four beats to the bar, no swing and a 48-second target.
 */
using static Tallyfern.Content.Audio.MusicStyle;

namespace Tallyfern.Content.Audio;

/// <summary>
/// The music tracks: the twelve the player can choose from (the first two are the home and level defaults)
/// and the three mode tracks. Each has its own tempo, key and band.
/// </summary>
public static class MusicCatalog
{
    /// <summary>
    /// Builds new style records on each call, but the scale arrays are shared static instances, so
    /// changing one in place would alter every style that uses it. The name also goes into the
    /// random key in Compose, so respelling it can change the melody. Length follows from tempo and
    /// progression: "Calming Classic" has eight bars of 3.16 s, or 25.3 s a pass, and two passes
    /// make 50.5 s. Comping places hits on beats 0, 1.5 and 3, and walking bass uses its full
    /// four-note line only in four-beat bars, so the jazz entries keep the default bar.
    /// </summary>
    public static IReadOnlyList<MusicStyle> All() =>
    [
        new("Calming Classic", 76, 62, Major, [0, 4, 5, 2, 3, 0, 3, 4], Instrument.Piano, Instrument.Piano, ChordStyle.Alberti, BassStyle.Root, DrumStyle.None,
            LeadDensity: 0.45, EchoMix: 0.2, Counter: Instrument.Strings),
        new("Playful", 118, 65, Major, [0, 3, 4, 0, 0, 5, 3, 4], Instrument.Marimba, Instrument.Pizzicato, ChordStyle.OffbeatStabs, BassStyle.RootFifth, DrumStyle.Pop,
            LeadDensity: 0.75, EchoMix: 0.12),
        new("Clam Jazz", 84, 58, Major, [1, 4, 0, 5, 1, 4, 0, 0], Instrument.Sax, Instrument.ElectricPiano, ChordStyle.Comping, BassStyle.Walking, DrumStyle.Brush,
            LeadDensity: 0.5, Swing: 0.8, Sevenths: true, EchoMix: 0.22),
        new("Clam Night", 66, 57, Minor, [0, 5, 2, 6], Instrument.Celesta, Instrument.Pad, ChordStyle.Held, BassStyle.Drone, DrumStyle.None,
            LeadDensity: 0.3, EchoMix: 0.45),
        new("Dream at Moonlight", 60, 64, Major, [0, 3, 5, 4, 0, 3, 1, 4], Instrument.Flute, Instrument.Celesta, ChordStyle.Arpeggio, BassStyle.Root, DrumStyle.None,
            LeadDensity: 0.3, BeatsPerBar: 3, EchoMix: 0.4, Counter: Instrument.Pad),
        new("Gentle Piano", 70, 55, Major, [0, 5, 3, 4, 0, 2, 3, 4], Instrument.Piano, Instrument.Piano, ChordStyle.Arpeggio, BassStyle.Root, DrumStyle.None,
            LeadDensity: 0.45, EchoMix: 0.28),
        new("Jazz Lounge", 96, 62, Dorian, [0, 3, 0, 3, 4, 3, 0, 0], Instrument.Sax, Instrument.Organ, ChordStyle.Comping, BassStyle.Walking, DrumStyle.Brush,
            LeadDensity: 0.6, Swing: 0.9, Sevenths: true, EchoMix: 0.18),
        new("Peaceful", 64, 60, Major, [0, 3, 0, 4, 5, 3, 0, 4], Instrument.Flute, Instrument.Harp, ChordStyle.Arpeggio, BassStyle.Root, DrumStyle.None,
            LeadDensity: 0.35, EchoMix: 0.35, Counter: Instrument.Pad),
        new("Piano Jazz", 104, 65, Major, [0, 5, 1, 4, 2, 5, 1, 4], Instrument.Piano, Instrument.Piano, ChordStyle.Comping, BassStyle.Walking, DrumStyle.Brush,
            LeadDensity: 0.7, Swing: 0.85, Sevenths: true, EchoMix: 0.15),
        new("Relaxation Yoga", 56, 62, Dorian, [0, 3, 0, 6], Instrument.SingingBowl, Instrument.Pad, ChordStyle.Held, BassStyle.Drone, DrumStyle.None,
            LeadDensity: 0.15, EchoMix: 0.5),
        new("Sky", 90, 57, Lydian, [0, 4, 5, 3], Instrument.Celesta, Instrument.Pluck, ChordStyle.Arpeggio, BassStyle.Pulse, DrumStyle.Shaker,
            LeadDensity: 0.5, EchoMix: 0.35, Counter: Instrument.Pad),
        new("Slow Jazz", 68, 63, Major, [0, 3, 2, 5, 1, 4, 0, 4], Instrument.Sax, Instrument.ElectricPiano, ChordStyle.Comping, BassStyle.Walking, DrumStyle.Brush,
            LeadDensity: 0.4, Swing: 0.7, Sevenths: true, EchoMix: 0.3),
        new("Mini_Game_Bg", 128, 60, Major, [0, 5, 3, 4], Instrument.Chip, Instrument.Chip, ChordStyle.OffbeatStabs, BassStyle.Pulse, DrumStyle.Chip,
            LeadDensity: 0.8, EchoMix: 0.1),
        new("Gamble_Game_BG", 112, 52, Minor, [0, 0, 5, 4, 0, 0, 3, 4], Instrument.Pluck, Instrument.Strings, ChordStyle.OffbeatStabs, BassStyle.Pulse, DrumStyle.Toms,
            LeadDensity: 0.65, EchoMix: 0.15),
        new("Boggle_Game_BGM", 100, 55, Mixolydian, [0, 6, 3, 0], Instrument.Clarinet, Instrument.Marimba, ChordStyle.Alberti, BassStyle.RootFifth, DrumStyle.Soft,
            LeadDensity: 0.6, EchoMix: 0.15),
    ];
}
