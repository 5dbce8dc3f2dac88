/*
 * Selects which synthesis recipe InstrumentVoices.Play runs for a note.
 */
namespace Tallyfern.Content.Audio;

public enum Instrument
{
    Piano,
    ElectricPiano,
    Pad,
    Strings,
    Pluck,
    Harp,
    Marimba,
    Celesta,
    Flute,
    Clarinet,
    Sax,
    Organ,
    Chip,
    SingingBowl,
    Pizzicato,
}
