namespace ClipMaker;

/// <summary>A mono buffer of float samples at <see cref="Rate"/> with the few instruments the clips use. A looping
/// buffer wraps what sounds past its end round to its start, so the loop has no seam.</summary>
public sealed class Synth(double seconds, bool wrap = false)
{
    public const int Rate = 22050;

    public readonly float[] Samples = new float[(int)Math.Round(seconds * Rate)];

    private void Add(int i, double v)
    {
        if (i < 0) return;
        if (i >= Samples.Length)
        {
            if (!wrap) return;
            i %= Samples.Length;
        }
        Samples[i] += (float)v;
    }

    public static double Freq(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A tone of decaying partials (ratio, amplitude, decay per second), with a short attack.</summary>
    public void Partials(double at, double hz, double seconds, double gain, double attack, params (double Ratio, double Amp, double Decay)[] partials)
    {
        var start = (int)(at * Rate);
        var n = (int)(seconds * Rate);
        var release = Math.Min(0.02 * Rate, n / 4.0);
        for (var k = 0; k < n; k++)
        {
            var t = k / (double)Rate;
            var env = Math.Min(1, t / attack) * Math.Min(1, (n - k) / release);
            var v = 0.0;
            foreach (var (ratio, amp, decay) in partials)
                v += amp * Math.Exp(-decay * t) * Math.Sin(2 * Math.PI * hz * ratio * t);
            Add(start + k, gain * env * v);
        }
    }

    /// <summary>A sine whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by a
    /// smooth rise and fall.</summary>
    public void Glide(double at, double fromHz, double toHz, double seconds, double gain)
    {
        var start = (int)(at * Rate);
        var n = (int)(seconds * Rate);
        var phase = 0.0;
        for (var k = 0; k < n; k++)
        {
            var x = k / (double)n;
            var hz = fromHz * Math.Pow(toHz / fromHz, x);
            phase += 2 * Math.PI * hz / Rate;
            var env = Math.Sin(Math.PI * Math.Min(1, x * 1.6)) * (1 - x * 0.4);
            Add(start + k, gain * Math.Max(0, env) * (Math.Sin(phase) + 0.25 * Math.Sin(2 * phase)));
        }
    }

    /// <summary>A short burst of low-passed noise (a key's tap).</summary>
    public void Tap(double at, double seconds, double gain, double smoothing, int seed)
    {
        var random = new Random(seed);
        var start = (int)(at * Rate);
        var n = (int)(seconds * Rate);
        var y = 0.0;
        for (var k = 0; k < n; k++)
        {
            y += smoothing * (random.NextDouble() * 2 - 1 - y);
            Add(start + k, gain * y * Math.Exp(-k / (n / 5.0)));
        }
    }

    /// <summary>A plucked string (Karplus-Strong): a burst of noise in a delay line that loses its highs.</summary>
    public void Pluck(double at, int midi, double seconds, double gain, int seed)
    {
        var random = new Random(seed);
        var period = Math.Max(2, (int)Math.Round(Rate / Freq(midi)));
        var line = new double[period];
        for (var i = 0; i < period; i++) line[i] = random.NextDouble() * 2 - 1;
        // A softened burst: a finger rather than a pick.
        for (var pass = 0; pass < 3; pass++)
            for (var i = 0; i < period; i++) line[i] = 0.5 * (line[i] + line[(i + 1) % period]);
        var start = (int)(at * Rate);
        var n = (int)(seconds * Rate);
        var release = 0.05 * Rate;
        for (var k = 0; k < n; k++)
        {
            var i = k % period;
            var v = line[i];
            line[i] = 0.996 * 0.5 * (v + line[(i + 1) % period]);
            Add(start + k, gain * v * Math.Min(1, (n - k) / release));
        }
    }

    /// <summary>A soft sustained chord: detuned sines with their octave, a slow swell and a slow fade.</summary>
    public void Pad(double at, double seconds, double gain, params int[] notes)
    {
        var start = (int)(at * Rate);
        var n = (int)(seconds * Rate);
        var swell = 0.4 * Rate;
        var fade = 0.6 * Rate;
        for (var k = 0; k < n + (int)fade; k++)
        {
            var t = k / (double)Rate;
            var env = Math.Min(1, k / swell) * (k < n ? 1 : 1 - (k - n) / fade);
            var v = 0.0;
            foreach (var m in notes)
            {
                var hz = Freq(m);
                v += Math.Sin(2 * Math.PI * hz * 0.998 * t) + Math.Sin(2 * Math.PI * hz * 1.002 * t) + 0.3 * Math.Sin(4 * Math.PI * hz * t);
            }
            Add(start + k, gain * env * v / notes.Length);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> (of full scale) and returns it as
    /// 16-bit samples, with a few milliseconds of fade at both ends unless it loops, and a longer fade over the last
    /// <paramref name="fadeOut"/> seconds when given.</summary>
    public short[] Finish(double peak, double fadeOut = 0)
    {
        var max = Samples.Max(s => Math.Abs(s));
        var scale = max > 0 ? peak / max : 0;
        var edge = wrap ? 0 : (int)(0.003 * Rate);
        var tail = Math.Max(edge, (int)(fadeOut * Rate));
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var fade = edge == 0 ? 1 : Math.Min(1, Math.Min(i / (double)edge, (pcm.Length - 1 - i) / (double)tail));
            pcm[i] = (short)Math.Round(Math.Clamp(Samples[i] * scale * fade, -1, 1) * short.MaxValue);
        }
        return pcm;
    }
}
