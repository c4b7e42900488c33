namespace Menagerie.SoundComposer;

/// <summary>
/// Short calls the animals make for their special moves: toy-sized and friendly, never fierce. Each is its own
/// shape (a chirp, a croak, a moo …) so a player knows who called without looking.
/// </summary>
public static class Voices
{
    static Stereo Mono(float[] voice, double wet = 0.3) => Reverb.Apply(new Stereo(voice.Length).Add(voice, 0), wet, 0.7, 0.4, 0.01);

    /// <summary>A small songbird: three quick rising whistles and a trill.</summary>
    public static Stereo Chirp()
    {
        var s = new Stereo(0.8);
        for (int i = 0; i < 3; i++)
            s.Add(Synth.Glide(0.07, t => 3000 + 1800 * t / 0.07, t => 0.5 * Envelope.Hump(t, 0.02, 0.07)), i * 0.1, 1, 0);
        s.Add(Synth.Glide(0.25, t => 3600 + 500 * Math.Sin(2 * Math.PI * 28 * t), t => 0.4 * Envelope.Hump(t, 0.05, 0.25)), 0.32, 1, 0);
        return Reverb.Apply(s, 0.3, 0.7, 0.4, 0.01);
    }

    /// <summary>A frog: two low, buzzy, bubbly croaks.</summary>
    public static Stereo Croak()
    {
        var s = new Stereo(0.9);
        for (int i = 0; i < 2; i++)
        {
            var src = Formants.Source(0.22, t => 110 + 20 * t, 0.9);
            // The throat pulses about thirty times a second, which is what makes it a croak.
            Synth.Multiply(src, t => Envelope.Hump(t, 0.05, 0.22) * (0.55 + 0.45 * Math.Sin(2 * Math.PI * 32 * t)));
            s.Add(Formants.Shape(src, (t => 500, 4, 1.0), (t => 1400, 5, 0.5)), i * 0.32, 1, 0);
        }
        return Reverb.Apply(s, 0.25, 0.7, 0.4, 0.01);
    }

    /// <summary>A calf: a warm "mmm-ooo" that opens and sinks.</summary>
    public static Stereo Moo()
    {
        var src = Formants.Source(1.0, t => 150 - 25 * t + 3 * Math.Sin(2 * Math.PI * 5 * t));
        Synth.Multiply(src, t => Envelope.Swell(t, 0.15, 1.0, 0.3));
        var voice = Formants.Shape(src, (Formants.Line(300, 650, 0.35), 5, 1.0), (Formants.Line(800, 1000, 0.35), 6, 0.6), (t => 2500, 8, 0.15));
        return Mono(voice);
    }

    /// <summary>A lion cub: a short rumbling roar, more purr than threat.</summary>
    public static Stereo Roar()
    {
        var rng = new Rng(31);
        var src = Formants.Source(0.8, t => 120 - 40 * t, 1.0);
        var rasp = Synth.Noise(0.8, rng);
        for (int i = 0; i < src.Length; i++) src[i] = src[i] * (0.6f + 0.4f * rasp[i]);
        Synth.Multiply(src, t => Envelope.Hump(t, 0.12, 0.8));
        var voice = Formants.Shape(src, (Formants.Line(550, 700, 0.3), 4, 1.0), (Formants.Line(1100, 1300, 0.3), 5, 0.6), (t => 2600, 6, 0.2));
        return Mono(voice, 0.35);
    }

    /// <summary>An elephant calf: a bright little trumpet that bends up and falls back.</summary>
    public static Stereo Trumpet()
    {
        var src = Formants.Source(0.9, t => 420 + 180 * Envelope.Hump(t, 0.25, 0.9) + 8 * Math.Sin(2 * Math.PI * 9 * t), 0.7);
        Synth.Multiply(src, t => Envelope.Swell(t, 0.05, 0.9, 0.25));
        var voice = Formants.Shape(src, (t => 1200, 3, 1.0), (t => 2500, 4, 0.7), (t => 3600, 6, 0.3));
        return Mono(voice, 0.35);
    }

    /// <summary>A whale: two long, slow, sliding songs far under the sea.</summary>
    public static Stereo WhaleSong()
    {
        var s = new Stereo(3.2);
        s.Add(Synth.Glide(1.4, t => 300 + 220 * Math.Sin(Math.PI * t / 1.4), t => 0.5 * Envelope.Swell(t, 0.3, 1.4, 0.5)), 0, 1, -0.3);
        s.Add(Synth.Glide(1.2, t => 480 - 160 * t / 1.2, t => 0.4 * Envelope.Swell(t, 0.3, 1.2, 0.5)), 1.3, 1, 0.3);
        return Reverb.Apply(s, 1.6, 0.86, 0.5, 0.05).Trim(3.2, 0.8);
    }

    /// <summary>A kitten: "mi-aow", the mouth opening from ee to ah and closing to oo as the pitch falls.</summary>
    public static Stereo Meow()
    {
        var src = Formants.Source(0.7, t => 700 + 250 * Envelope.Hump(t, 0.15, 0.7) - 150 * t, 1.1);
        Synth.Multiply(src, t => Envelope.Swell(t, 0.04, 0.7, 0.2));
        Func<double, double> f1 = t => t < 0.25 ? 400 + 600 * t / 0.25 : 1000 - 500 * (t - 0.25) / 0.45;
        Func<double, double> f2 = t => t < 0.25 ? 2200 - 800 * t / 0.25 : 1400 - 500 * (t - 0.25) / 0.45;
        return Mono(Formants.Shape(src, (f1, 4, 1.0), (f2, 6, 0.6)));
    }

    /// <summary>A cat's purr: a low, soft rattle that breathes in and out.</summary>
    public static Stereo Purr()
    {
        var rng = new Rng(33);
        var noise = Biquad.LowPass(700).Run(Synth.Noise(1.6, rng));
        Synth.Multiply(noise, t => Envelope.Swell(t, 0.2, 1.6, 0.4) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 26 * t)) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * t / 0.8)));
        var hum = Synth.Glide(1.6, t => 52, t => 0.3 * Envelope.Swell(t, 0.2, 1.6, 0.4) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 26 * t)));
        return Mono(Synth.Sum(noise, hum), 0.15);
    }

    /// <summary>A puppy: two short, bright "wuf"s.</summary>
    public static Stereo Bark()
    {
        var rng = new Rng(34);
        var s = new Stereo(0.7);
        for (int i = 0; i < 2; i++)
        {
            var src = Formants.Source(0.13, t => 480 - 900 * t, 1.0);
            var breath = Synth.Noise(0.13, rng);
            for (int k = 0; k < src.Length; k++) src[k] += 0.3f * breath[k];
            Synth.Multiply(src, t => Envelope.Strike(t, 0.008, 0.05));
            s.Add(Formants.Shape(src, (t => 900 - 1500 * t, 4, 1.0), (t => 1800, 5, 0.5)), i * 0.22, 1.4 - 0.3 * i, 0);
        }
        return Reverb.Apply(s, 0.3, 0.7, 0.4, 0.01);
    }

    /// <summary>A duckling: a nasal little quack.</summary>
    public static Stereo Quack()
    {
        var src = Formants.Source(0.26, t => 330 - 120 * t, 0.8);
        Synth.Multiply(src, t => Envelope.Hump(t, 0.03, 0.26));
        return Mono(Formants.Shape(src, (t => 1100, 6, 1.0), (t => 2400, 8, 0.9), (t => 3300, 8, 0.4)));
    }

    /// <summary>A mouse or a hamster: three tiny high squeaks.</summary>
    public static Stereo Squeak()
    {
        var s = new Stereo(0.6);
        for (int i = 0; i < 3; i++)
            s.Add(Synth.Glide(0.06, t => 5200 + 1200 * Math.Sin(Math.PI * t / 0.06), t => 0.4 * Envelope.Hump(t, 0.015, 0.06)), i * 0.12, 1, 0);
        return Reverb.Apply(s, 0.25, 0.7, 0.4, 0.01);
    }

    /// <summary>An owl: "hoo, hoo-hoo", round and hollow.</summary>
    public static Stereo Hoot()
    {
        var s = new Stereo(1.6);
        (double At, double Length)[] hoots = [(0, 0.35), (0.55, 0.18), (0.78, 0.4)];
        foreach (var (at, length) in hoots)
            s.Add(Synth.Glide(length, t => 390 - 25 * t / length, t => 0.5 * Envelope.Swell(t, 0.05, length, 0.12)), at, 1, 0);
        return Reverb.Apply(s, 0.8, 0.8, 0.45, 0.02).Trim(1.6, 0.4);
    }
}
