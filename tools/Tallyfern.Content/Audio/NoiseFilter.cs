/*
 * Names the filter shape a noise layer asks for.
 */
namespace Tallyfern.Content.Audio;

public enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}
