/*
 * Does all its work in the constructor: it picks a window, shapes it, transforms it in place and
 * keeps the magnitudes. Centroid and Peak only read that result, so they can be called in any
 * order.
 */
using System.Numerics;

namespace Tallyfern.Content.Tests.Assets;

/// <summary>
/// The magnitude spectrum of the loudest stretch of a clip (a Hann-windowed FFT), with the two figures that
/// tell sounds apart by ear: where the energy sits (centroid) and the strongest pitch (peak).
/// </summary>
internal sealed class Spectrum
{
    private const int Size = 4096;
    private readonly double[] _magnitudes;
    private readonly double _binHz;

    public Spectrum(short[] samples, int sampleRate)
    {
        // The width of one bin: 44100 / 4096 is about 10.77 Hz.
        _binHz = (double)sampleRate / Size;
        var start = LoudestWindowStart(samples);
        var buffer = new Complex[Size];
        for (var i = 0; i < Size; i++)
        {
            // A clip shorter than the window is filled up with zeros.
            var s = start + i < samples.Length ? samples[start + i] / 32768.0 : 0;
            buffer[i] = s * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1)));
        }
        Fft(buffer);
        // For real input the upper half of the transform mirrors the lower, so 2048 bins hold all
        // the magnitudes needed.
        _magnitudes = buffer.Take(Size / 2).Select(c => c.Magnitude).ToArray();
    }

    /// <summary>The energy-weighted mean frequency, in Hz.</summary>
    public double Centroid()
    {
        double weighted = 0, total = 0;
        // Bin 0 is a constant offset and not a sound, so it is left out.
        for (var i = 1; i < _magnitudes.Length; i++)
        {
            var power = _magnitudes[i] * _magnitudes[i];
            weighted += power * i * _binHz;
            total += power;
        }
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>The frequency of the strongest bin between two limits, in Hz.</summary>
    public double Peak(double minHz, double maxHz)
    {
        var best = -1;
        // Both limits round down to a bin: at 44100 Hz, 200 to 5000 Hz searches bins 18 to 464. On
        // a tie the lower bin wins.
        for (var i = (int)(minHz / _binHz); i <= Math.Min(_magnitudes.Length - 1, (int)(maxHz / _binHz)); i++)
            if (best < 0 || _magnitudes[i] > _magnitudes[best]) best = i;
        return best * _binHz;
    }

    private static int LoudestWindowStart(short[] samples)
    {
        if (samples.Length <= Size) return 0;
        var bestStart = 0;
        var best = -1.0;
        // Windows overlap by three quarters, and only those that fit wholly inside the clip are
        // tried.
        for (var start = 0; start + Size <= samples.Length; start += Size / 4)
        {
            double energy = 0;
            for (var i = start; i < start + Size; i++) energy += (double)samples[i] * samples[i];
            if (energy > best) { best = energy; bestStart = start; }
        }
        return bestStart;
    }

    private static void Fft(Complex[] a)
    {
        // The length must be a power of two, which Size is.
        var n = a.Length;
        // Puts the elements in bit-reversed order, with j counting in reverse: for n = 8, i = 1,
        // 2, 3 give j = 4, 2, 6. The i < j test swaps each pair once; without it the second swap
        // would undo the first.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Joins transforms of half the length into pairs, doubling until one spans the whole
        // array.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + length / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
