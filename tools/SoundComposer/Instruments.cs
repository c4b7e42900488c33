namespace Menagerie.SoundComposer;

/// <summary>The instruments of the game's music and effects. Each returns one mono note starting at time 0.</summary>
public static class Instruments
{
    /// <summary>
    /// A wooden bar struck with a soft mallet: a few inharmonic modes (tuned like a marimba's bars) that die away
    /// quickly, high notes faster than low ones, with a breath of mallet noise.
    /// </summary>
    public static float[] Marimba(double hz, double velocity = 1, double ring = 1)
    {
        double decay = 0.55 * ring * Math.Sqrt(262 / hz);
        double length = Math.Min(4, decay * 6);
        var rng = new Rng((ulong)(hz * 1000));
        var click = Biquad.BandPass(hz * 2.5, 1.2);
        return Synth.Render(length, t =>
        {
            double body = Math.Sin(2 * Math.PI * hz * t) * Envelope.Strike(t, 0.002, decay)
                + 0.30 * Math.Sin(2 * Math.PI * hz * 3.99 * t) * Envelope.Strike(t, 0.0015, decay * 0.22)
                + 0.08 * Math.Sin(2 * Math.PI * hz * 9.2 * t) * Envelope.Strike(t, 0.001, decay * 0.08);
            double mallet = click.Step(rng.Noise()) * Envelope.Strike(t, 0.0008, 0.006) * 0.35;
            return velocity * 0.5 * (body + mallet) * Envelope.Rise(length - t, 0.05);
        });
    }

    /// <summary>
    /// A plucked string: a delay line fed with a burst of filtered noise and damped a little on every pass.
    /// Lower <paramref name="brightness"/> gives a nylon, harp-like tone.
    /// </summary>
    public static float[] Pluck(double hz, double velocity = 1, double brightness = 0.5, double length = 2.0, ulong seed = 1)
    {
        var rng = new Rng(seed + (ulong)(hz * 100));
        // The damping average delays the loop by half a sample; the line is a whole number of samples, so the
        // string is built slightly sharp and read back a touch slower to land exactly on pitch.
        double period = Synth.Rate / hz;
        int size = (int)Math.Floor(period - 0.5);
        double step = (size + 0.5) / period;
        var line = new double[size];
        var tone = Biquad.LowPass(hz * (1.5 + 10 * brightness), 0.6);
        for (int i = 0; i < size; i++) line[i] = tone.Step(rng.Noise());
        double mean = line.Average();
        for (int i = 0; i < size; i++) line[i] -= mean;

        // Loss per pass so a middle-register note fades by 60 dB in about 1.6 s, low notes ringing longer.
        double ringSeconds = 1.6 * Math.Sqrt(262 / hz);
        double loss = Math.Pow(0.001, 1 / (hz * ringSeconds));
        int frames = Synth.Frames(length);
        var raw = new float[(int)(frames * step) + 2];
        for (int i = 0, at = 0; i < raw.Length; i++)
        {
            int next = at + 1 == size ? 0 : at + 1;
            raw[i] = (float)line[at];
            line[at] = 0.5 * (line[at] + line[next]) * loss;
            at = next;
        }
        var output = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            double read = i * step;
            int a = (int)read;
            double f = read - a;
            double t = Synth.Seconds(i);
            double env = Envelope.Rise(t, 0.0025) * Envelope.Rise(length - t, 0.1);
            output[i] = (float)((raw[a] * (1 - f) + raw[a + 1] * f) * velocity * 0.7 * env);
        }
        return output;
    }

    /// <summary>
    /// A bell or music box by frequency modulation: <paramref name="ratio"/> sets the colour (an odd ratio
    /// sounds glassy), and the brightness fades faster than the tone.
    /// </summary>
    public static float[] Bell(double hz, double velocity = 1, double decay = 1.2, double ratio = 3.5, double index = 2.0)
    {
        double length = Math.Min(6, decay * 5);
        return Synth.Render(length, t =>
        {
            double env = Envelope.Strike(t, 0.002, decay);
            double mod = index * Math.Exp(-t / (decay * 0.3)) * Math.Sin(2 * Math.PI * hz * ratio * t);
            double tone = Math.Sin(2 * Math.PI * hz * t + mod) + 0.15 * Math.Sin(2 * Math.PI * hz * 2 * t) * Math.Exp(-t / (decay * 0.5));
            return velocity * 0.4 * tone * env * Envelope.Rise(length - t, 0.1);
        });
    }

    /// <summary>A warm sustained chord tone: detuned soft partials with a slow swell and a slower fade.</summary>
    public static float[] Pad(double hz, double seconds, double velocity = 1, double attack = 0.6, double release = 1.0, double brightness = 0.5)
    {
        double total = seconds + release;
        double[] detune = [-0.004, 0, 0.0045];
        int partials = 2 + (int)(brightness * 6);
        return Synth.Render(total, t =>
        {
            double sum = 0;
            foreach (double d in detune)
            {
                double f = hz * (1 + d) * (1 + 0.002 * Math.Sin(2 * Math.PI * 4.8 * t));
                for (int n = 1; n <= partials; n++)
                    sum += Math.Sin(2 * Math.PI * f * n * t + n * d * 300) / Math.Pow(n, 1.8);
            }
            return velocity * 0.12 * sum * Envelope.Swell(t, attack, total, release);
        });
    }

    /// <summary>A round, soft bass note: mostly fundamental, a touch of second harmonic for pitch on small speakers.</summary>
    public static float[] Bass(double hz, double seconds, double velocity = 1)
    {
        double total = seconds + 0.12;
        return Synth.Render(total, t =>
        {
            double env = Envelope.Rise(t, 0.012) * (0.55 + 0.45 * Math.Exp(-t / 0.35)) * Envelope.Rise(total - t, 0.12);
            double tone = Math.Sin(2 * Math.PI * hz * t) + 0.28 * Math.Sin(4 * Math.PI * hz * t) * Math.Exp(-t / 0.5)
                + 0.08 * Math.Sin(6 * Math.PI * hz * t) * Math.Exp(-t / 0.2);
            return velocity * 0.5 * tone * env;
        });
    }

    /// <summary>A breathy wooden flute: a near-sine with a little air and a vibrato that arrives late.</summary>
    public static float[] Flute(double hz, double seconds, double velocity = 1, ulong seed = 7)
    {
        double total = seconds + 0.15;
        var rng = new Rng(seed + (ulong)hz);
        var air = Biquad.BandPass(hz * 2, 2);
        double phase = 0;
        var output = new float[Synth.Frames(total)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = Synth.Seconds(i);
            double vibrato = 1 + 0.006 * Envelope.Rise(t - 0.25, 0.4) * Math.Sin(2 * Math.PI * 5.2 * t);
            phase += 2 * Math.PI * hz * vibrato / Synth.Rate;
            double env = Envelope.Swell(t, 0.07, total, 0.15);
            double tone = Math.Sin(phase) + 0.12 * Math.Sin(2 * phase) + 0.04 * Math.Sin(3 * phase);
            output[i] = (float)(velocity * 0.35 * env * (tone + 0.25 * air.Step(rng.Noise())));
        }
        return output;
    }

    /// <summary>A tiny brush of high noise, for a soft shaker on the off-beats.</summary>
    public static float[] Shaker(double velocity, Rng rng)
    {
        var band = Biquad.BandPass(7000, 0.9);
        return Synth.Render(0.09, t => velocity * 0.25 * band.Step(rng.Noise()) * Envelope.Hump(t, 0.012, 0.09));
    }
}
