namespace Menagerie.SoundComposer;

/// <summary>
/// The island's air: waves folding onto the sand from both sides at their own pace, a hiss of foam at each
/// crest, a soft breeze and birds calling far off. Every rhythm divides the loop, so it never shows a seam.
/// </summary>
public static class IslandAmbience
{
    const double Seconds = 24;

    public static Stereo Compose()
    {
        var rng = new Rng(24);
        int frames = Synth.Frames(Seconds);
        var air = new Stereo(frames);

        // Two lines of surf, one a little left and slower, one right and quicker, each wave a rise then a long wash.
        AddSurf(air, period: 8, offset: 0.0, pan: -0.45, rng);
        AddSurf(air, period: 6, offset: 2.7, pan: 0.5, rng);

        var breeze = Synth.Noise(Seconds, rng);
        breeze = VariableFilter.BandPass(breeze, t => 420 + 160 * Math.Sin(2 * Math.PI * t / 12), 0.8);
        Synth.Multiply(breeze, t => 0.05 * (0.7 + 0.3 * Math.Sin(2 * Math.PI * t / 24 + 1)));
        air.Add(breeze, 0, 1, 0.1);

        var birds = new Stereo(frames + Synth.Frames(3));
        for (double t = 0.8; t < Seconds; t += rng.Range(2.4, 4.6))
            birds.Add(BirdCall(rng), t, rng.Range(0.12, 0.22), rng.Range(-0.85, 0.85));
        // Far birds sit in the distance: dulled and mostly echo.
        var far = birds.FoldLoop(frames).Each(c => Biquad.LowPass(5200).Run(c));
        air.Add(far.Circular(s => Reverb.Apply(s, 2.2, 0.8, 0.5, 0.04)));

        // Filter state runs round the loop too, so the noise itself joins up; the top is rolled off so surf never hisses.
        return air.Circular(s => s.Each(c => Biquad.LowPass(6500).Run(Biquad.HighPass(35).Run(c))));
    }

    static void AddSurf(Stereo air, double period, double offset, double pan, Rng rng)
    {
        var noise = Synth.Noise(Seconds, rng);
        double Swell(double t)
        {
            double phase = ((t - offset) % period + period) % period / period;
            // A quick soft rise to the crest at a third of the way, then a long easing wash.
            return phase < 0.33 ? Envelope.Rise(phase, 0.33) : Math.Pow(1 - (phase - 0.33) / 0.67, 1.6);
        }
        var body = new Stereo(air.Frames).Add(noise, 0);
        body = body.Circular(s => s.Each(c => VariableFilter.LowPass(c, t => 260 + 900 * Swell(t % Seconds), 0.6)));
        var foam = new Stereo(air.Frames).Add(Synth.Noise(Seconds, rng), 0);
        foam = foam.Circular(s => s.Each(c => VariableFilter.BandPass(c, t => 2500 + 2500 * Swell(t % Seconds), 0.7)));
        var wave = new float[air.Frames];
        for (int i = 0; i < wave.Length; i++)
        {
            double t = Synth.Seconds(i), s = Swell(t);
            wave[i] = (float)(body.Left[i] * (0.12 + 0.5 * s) + foam.Left[i] * 0.18 * s * s * s);
        }
        air.Add(wave, 0, 1, pan);
        // A little of each wave reaches the other ear, a moment later, so the beach feels wide.
        air.Add(wave, 0.013, 0.35, -pan);
    }

    /// <summary>Two to five little chirps, each a quick whistled sweep, at one bird's own pitch.</summary>
    static float[] BirdCall(Rng rng)
    {
        double basePitch = rng.Range(2600, 4200);
        int chirps = 2 + rng.Below(4);
        double gap = rng.Range(0.09, 0.16);
        bool falling = rng.Unit() < 0.5;
        var call = new float[Synth.Frames(chirps * gap + 0.2)];
        for (int c = 0; c < chirps; c++)
        {
            double length = rng.Range(0.05, 0.09);
            double up = falling ? -0.35 : 0.45;
            double pitch = basePitch * (1 + 0.06 * c * (falling ? -1 : 1));
            var chirp = Synth.Glide(length, t => pitch * (1 + up * t / length) * (1 + 0.03 * Math.Sin(2 * Math.PI * 45 * t)),
                t => Envelope.Hump(t, length * 0.3, length));
            int at = Synth.Frames(c * gap);
            for (int i = 0; i < chirp.Length && at + i < call.Length; i++) call[at + i] += chirp[i];
        }
        return call;
    }
}
