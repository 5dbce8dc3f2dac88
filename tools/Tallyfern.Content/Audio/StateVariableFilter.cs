namespace Tallyfern.Content.Audio;

/// <summary>A two-pole state-variable filter (Chamberlin form, oversampled twice) giving low, band and high outputs.</summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private double _low;
    private double _band;

    public StateVariableFilter(int sampleRate) => _sampleRate = sampleRate;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    /// <summary>Runs one sample through the filter at the given cutoff (Hz) and resonance damping (0.1 sharp .. 2 soft).</summary>
    public void Process(double input, double cutoffHz, double damping)
    {
        var limit = _sampleRate * 0.22;
        var f = 2.0 * Math.Sin(Math.PI * Math.Clamp(cutoffHz, 10.0, limit) / (2.0 * _sampleRate));
        double high = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            _low += f * _band;
            high = input - _low - damping * _band;
            _band += f * high;
        }
        Low = _low;
        Band = _band;
        High = high;
    }
}
