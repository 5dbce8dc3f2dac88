namespace Tallyfern.Content.Audio;

/// <summary>
/// A mono sample buffer with the drawing tools of the sound generators: tones, bells, plucks, filtered noise,
/// sung vowels, echo and levelling. In looping mode everything that runs past the end wraps to the start,
/// so a tune that repeats itself loops without a seam.
/// </summary>
public sealed class ClipBuilder
{
    private readonly float[] _samples;
    private readonly DeterministicRandom _random;

    public ClipBuilder(int sampleRate, double seconds, DeterministicRandom random, bool looping = false)
    {
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        _random = random;
        Looping = looping;
    }

    public int SampleRate { get; }
    public bool Looping { get; }
    private int _length = -1;

    /// <summary>The length in samples: the whole buffer, or less after <see cref="TrimSilence"/>.</summary>
    public int Length => _length < 0 ? _samples.Length : _length;
    public double Seconds => (double)Length / SampleRate;
    public DeterministicRandom Random => _random;
    public ReadOnlySpan<float> Samples => _samples.AsSpan(0, Length);

    /// <summary>Cuts the silent end off a one-shot effect, keeping at least <paramref name="minSeconds"/>.</summary>
    public void TrimSilence(double minSeconds, double threshold = 0.0015)
    {
        var last = 0;
        for (var i = _samples.Length - 1; i >= 0; i--)
        {
            if (Math.Abs(_samples[i]) > threshold) { last = i; break; }
        }
        var end = Math.Max(last + (int)(0.01 * SampleRate), (int)(minSeconds * SampleRate));
        _length = Math.Clamp(end, 1, _samples.Length);
    }

    private void Add(int index, double value)
    {
        if (Looping)
        {
            index %= _samples.Length;
            if (index < 0) index += _samples.Length;
        }
        else if ((uint)index >= (uint)_samples.Length)
        {
            return;
        }
        _samples[index] += (float)value;
    }

    private int Start(double seconds) => (int)Math.Round(seconds * SampleRate);

    private int Count(double seconds)
    {
        var n = (int)Math.Ceiling(seconds * SampleRate);
        return Looping ? Math.Min(n, _samples.Length * 2) : n;
    }

    /// <summary>One oscillator note, optionally gliding (exponentially) to another pitch, with vibrato and a low-pass.</summary>
    public void Tone(double start, double gate, double hz, Envelope env, Waveform wave = Waveform.Sine, double amp = 0.5,
        double glideToHz = 0, double glideTime = 0, double vibratoHz = 0, double vibratoSemitones = 0,
        double lowpassHz = 0, double lowpassEndHz = 0, double pan = 0)
    {
        var s0 = Start(start);
        var n = Count(env.Length(gate));
        var phase = _random.NextDouble();
        var filter = lowpassHz > 0 ? new StateVariableFilter(SampleRate) : null;
        var glide = glideTime > 0 ? glideTime : gate;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / SampleRate;
            var f = hz;
            if (glideToHz > 0) f = hz * Math.Pow(glideToHz / hz, Math.Min(1.0, t / Math.Max(glide, 1e-6)));
            if (vibratoSemitones > 0) f *= Math.Pow(2, vibratoSemitones * Math.Sin(2 * Math.PI * vibratoHz * t) / 12.0);
            var step = f / SampleRate;
            phase += step;
            phase -= Math.Floor(phase);
            var v = Oscillator.Sample(wave, phase, step);
            if (filter != null)
            {
                var cut = lowpassEndHz > 0 ? lowpassHz + (lowpassEndHz - lowpassHz) * Math.Min(1.0, t / Math.Max(gate, 1e-6)) : lowpassHz;
                filter.Process(v, cut, 1.2);
                v = filter.Low;
            }
            Add(s0 + i, v * amp * env.Level(t, gate));
        }
    }

    /// <summary>A bell or chime: inharmonic partials, the higher ones dying faster.</summary>
    public void Bell(double start, double hz, double amp, double decay, double brightness = 0.5)
    {
        double[] ratios = [1.0, 2.0, 2.76, 4.07, 5.4];
        double[] gains = [1.0, 0.55 * brightness + 0.1, 0.45 * brightness, 0.3 * brightness, 0.2 * brightness];
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = hz * ratios[p];
            if (f > SampleRate * 0.45) continue;
            Tone(start, 0.0, f, Envelope.Struck(decay / (1 + p * 0.9), decay / (1 + p * 0.9) * 3), Waveform.Sine, amp * gains[p] * 0.5);
        }
    }

    /// <summary>Two-operator FM (an electric piano's tine, a mallet, a brassy stab when the index is high).</summary>
    public void Fm(double start, double gate, double hz, double ratio, double index, double indexDecay, Envelope env, double amp)
    {
        var s0 = Start(start);
        var n = Count(env.Length(gate));
        double carrier = 0, modulator = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / SampleRate;
            modulator += hz * ratio / SampleRate;
            carrier += hz / SampleRate;
            var idx = index * Math.Exp(-t / Math.Max(indexDecay, 1e-6));
            var v = Math.Sin(2 * Math.PI * carrier + idx * Math.Sin(2 * Math.PI * modulator));
            Add(s0 + i, v * amp * env.Level(t, gate));
        }
    }

    /// <summary>A plucked string (Karplus-Strong): bright at the attack, mellowing as it rings.</summary>
    public void Pluck(double start, double hz, double amp, double seconds, double brightness = 0.5)
    {
        var period = Math.Max(2, (int)Math.Round(SampleRate / hz));
        var line = new double[period];
        for (var i = 0; i < period; i++) line[i] = _random.Noise();
        // Smooth the initial burst for a rounder pluck.
        for (var pass = 0; pass < (int)((1 - brightness) * 4); pass++)
            for (var i = 1; i < period; i++) line[i] = 0.5 * (line[i] + line[i - 1]);
        var s0 = Start(start);
        var n = Count(seconds);
        var damping = 0.5 * (0.985 + 0.0149 * brightness);
        var pos = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (pos + 1) % period;
            var v = line[pos];
            line[pos] = damping * (line[pos] + line[next]) * 0.999;
            pos = next;
            var fade = i > n - 400 ? (n - i) / 400.0 : i < 40 ? i / 40.0 : 1.0;
            Add(s0 + i, v * amp * fade);
        }
    }

    /// <summary>Filtered white noise with a sweeping cutoff: whooshes, hats, brushes, claps, breath.</summary>
    public void Noise(double start, double gate, double amp, Envelope env, double cutoffHz, double cutoffEndHz = 0,
        NoiseFilter mode = NoiseFilter.BandPass, double damping = 0.6)
    {
        var s0 = Start(start);
        var n = Count(env.Length(gate));
        var filter = new StateVariableFilter(SampleRate);
        var total = Math.Max(env.Length(gate), 1e-6);
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / SampleRate;
            var cut = cutoffEndHz > 0 ? cutoffHz * Math.Pow(cutoffEndHz / cutoffHz, t / total) : cutoffHz;
            filter.Process(_random.Noise(), cut, damping);
            var v = mode switch
            {
                NoiseFilter.LowPass => filter.Low,
                NoiseFilter.HighPass => filter.High,
                _ => filter.Band,
            };
            Add(s0 + i, v * amp * env.Level(t, gate));
        }
    }

    /// <summary>A sung vowel: a buzzy source through three formant filters that glide between two vowels.</summary>
    public void Voice(double start, double gate, double hz, double hzEnd, Vowel from, Vowel to, double amp, Envelope env,
        double vibratoSemitones = 0.15, double breath = 0.15)
    {
        var s0 = Start(start);
        var n = Count(env.Length(gate));
        var f1 = new StateVariableFilter(SampleRate);
        var f2 = new StateVariableFilter(SampleRate);
        var f3 = new StateVariableFilter(SampleRate);
        var phase = _random.NextDouble();
        var vibRate = 5 + _random.NextDouble();
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / SampleRate;
            var k = Math.Min(1.0, t / Math.Max(gate, 1e-6));
            var f = hz * Math.Pow(hzEnd / hz, k) * Math.Pow(2, vibratoSemitones * Math.Sin(2 * Math.PI * vibRate * t) / 12);
            var step = f / SampleRate;
            phase += step;
            phase -= Math.Floor(phase);
            var source = Oscillator.Sample(Waveform.Saw, phase, step) + breath * _random.Noise();
            var v = Vowel.Lerp(from, to, k);
            f1.Process(source, v.F1, 0.12);
            f2.Process(source, v.F2, 0.12);
            f3.Process(source, v.F3, 0.15);
            var y = f1.Band * 1.0 + f2.Band * 0.6 + f3.Band * 0.3;
            Add(s0 + i, y * amp * 0.35 * env.Level(t, gate));
        }
    }

    /// <summary>A kick drum: a sine falling fast in pitch with a click.</summary>
    public void Kick(double start, double amp, double hz = 55)
    {
        Tone(start, 0.0, hz * 3.2, Envelope.Struck(0.16, 0.2), Waveform.Sine, amp, glideToHz: hz, glideTime: 0.06);
        Noise(start, 0.0, amp * 0.15, Envelope.Struck(0.006, 0.01), 2500, 0, NoiseFilter.LowPass);
    }

    /// <summary>A brushed or soft snare: noise body and a short tone.</summary>
    public void Snare(double start, double amp, double tone = 190, double decay = 0.09)
    {
        Noise(start, 0.0, amp, Envelope.Struck(decay, decay * 2), 2500, 1800, NoiseFilter.BandPass, 1.0);
        Tone(start, 0.0, tone, Envelope.Struck(0.04, 0.05), Waveform.Triangle, amp * 0.4);
    }

    public void HiHat(double start, double amp, double decay = 0.035)
    {
        Noise(start, 0.0, amp, Envelope.Struck(decay, decay * 2), 8000, 0, NoiseFilter.HighPass, 0.9);
    }

    /// <summary>A hand clap: three quick noise bursts and a short tail.</summary>
    public void Clap(double start, double amp)
    {
        for (var k = 0; k < 3; k++)
            Noise(start + k * 0.011 + _random.Range(0, 0.003), 0.0, amp * 0.8, Envelope.Struck(0.006, 0.006), 1400, 0, NoiseFilter.BandPass, 0.8);
        Noise(start + 0.033, 0.0, amp, Envelope.Struck(0.05, 0.08), 1200, 0, NoiseFilter.BandPass, 0.9);
    }

    /// <summary>Adds another finished sound at a time offset.</summary>
    public void Mix(ReadOnlySpan<float> other, double start, double gain)
    {
        var s0 = Start(start);
        for (var i = 0; i < other.Length; i++) Add(s0 + i, other[i] * gain);
    }

    /// <summary>A feedback echo; in looping mode the echoes of the end fall at the start.</summary>
    public void Echo(double delaySeconds, double feedback, double mix, double dampHz = 4000)
    {
        var d = Math.Max(1, (int)(delaySeconds * SampleRate));
        var length = _samples.Length;
        var dry = (float[])_samples.Clone();
        var echo = new float[length];
        var filter = new StateVariableFilter(SampleRate);
        // In looping mode the buffer is a circle: a few laps let the echoes settle into their steady state.
        var laps = Looping ? 3 : 1;
        for (var lap = 0; lap < laps; lap++)
        {
            for (var i = 0; i < length; i++)
            {
                var j = i - d;
                if (j < 0 && !Looping) continue;
                if (j < 0) j += length;
                if (j < 0) j = ((j % length) + length) % length;
                filter.Process(dry[j] + feedback * echo[j], dampHz, 1.4);
                echo[i] = (float)filter.Low;
            }
        }
        for (var i = 0; i < length; i++) _samples[i] = dry[i] + (float)(mix * echo[i]);
    }

    /// <summary>Scales the clip so that its loudest sample reaches the given peak (does nothing on silence).</summary>
    public void Normalize(double peak)
    {
        var max = 0f;
        foreach (var s in _samples) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-9) return;
        var k = (float)(peak / max);
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= k;
    }

    /// <summary>Short fades at both ends, so a one-shot effect never starts or stops with a click.</summary>
    public void FadeEdges(double inSeconds = 0.002, double outSeconds = 0.02)
    {
        var length = Length;
        var a = Math.Min(length, (int)(inSeconds * SampleRate));
        var b = Math.Min(length, (int)(outSeconds * SampleRate));
        for (var i = 0; i < a; i++) _samples[i] *= (float)i / a;
        for (var i = 0; i < b; i++) _samples[length - 1 - i] *= (float)i / b;
    }

    /// <summary>The samples as 16-bit PCM with a gentle soft clip.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var v = Math.Tanh(_samples[i] * 1.1) / Math.Tanh(1.1);
            pcm[i] = (short)Math.Clamp((int)Math.Round(v * 32767), -32768, 32767);
        }
        return pcm;
    }
}
