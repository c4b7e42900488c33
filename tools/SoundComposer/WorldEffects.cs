namespace Menagerie.SoundComposer;

/// <summary>The island change: a build-up that loops while the player holds on, and the arrival when the bar fills.</summary>
public static class WorldEffects
{
    /// <summary>One turn of the hold loop; it lasts a bar of the lobby music.</summary>
    const double LoopSeconds = 2.4;

    /// <summary>
    /// The build-up, played looping under "newworldloop". An endless rise: octave-spaced tones glide up one
    /// octave per loop under a bell-shaped loudness, so when each tone has risen away the next has taken its
    /// place and the loop joins itself exactly. A shimmer of pentatonic bells and a swelling breath ride on top.
    /// </summary>
    public static Stereo NewWorld1()
    {
        int frames = Synth.Frames(LoopSeconds);
        var s = new Stereo(frames + Synth.Frames(2));
        const double Lowest = 65.4, Octaves = 7;
        for (int layer = 0; layer < Octaves; layer++)
        {
            var tone = new float[frames];
            for (int i = 0; i < frames; i++)
            {
                double position = (layer + i / (double)frames) % Octaves;
                double loud = Math.Pow(Math.Sin(Math.PI * position / Octaves), 2);
                // The phase is a function of the position alone (the integral of the gliding frequency), so the
                // tone ending one octave up carries on exactly as the next layer's tone beginning there.
                double phase = 2 * Math.PI * Lowest * LoopSeconds * Math.Pow(2, position) / Math.Log(2);
                tone[i] = (float)(0.12 * loud * Math.Sin(phase));
            }
            s.Add(tone, 0, 1, 0);
        }
        // A tremolo of a quarter-note pulse gives the rise a heartbeat.
        var pulsed = new Stereo(frames).Add(s.FoldLoop(frames));
        for (int i = 0; i < frames; i++)
        {
            float g = (float)(0.75 + 0.25 * Math.Cos(2 * Math.PI * 4 * i / frames));
            pulsed.Left[i] *= g;
            pulsed.Right[i] *= g;
        }
        var shimmer = new Stereo(frames + Synth.Frames(2));
        string[] climb = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"];
        for (int i = 0; i < climb.Length; i++)
            shimmer.Add(Instruments.Bell(Pitch.Hz(climb[i]), 0.12 + 0.02 * i, 0.4, 2.0, 0.6), i * LoopSeconds / climb.Length, 1, i % 2 == 0 ? -0.6 : 0.6);
        var rng = new Rng(16);
        var breath = Synth.Noise(LoopSeconds, rng);
        var air = new Stereo(frames).Add(breath, 0).Circular(c => c.Each(x => Biquad.LowPass(4500).Run(VariableFilter.BandPass(x, t => 1200 + 1600 * (t % LoopSeconds) / LoopSeconds, 2.0))));
        air.Scale(0.2);
        for (int i = 0; i < frames; i++)
        {
            float g = (float)(0.5 + 0.5 * Math.Sin(Math.PI * i / frames));
            air.Left[i] *= g;
            air.Right[i] *= g;
        }
        var mix = pulsed.Add(shimmer.FoldLoop(frames)).Add(air);
        return mix.Circular(c => Reverb.Apply(c, 0.8, 0.8, 0.4));
    }

    /// <summary>Arrival on the new island: a deep soft boom, a rushing sweep and a bright C major chord with bells.</summary>
    public static Stereo NewWorld2()
    {
        var s = new Stereo(3.2);
        s.Add(Synth.Glide(1.2, t => 55 + 30 * Math.Exp(-t / 0.15), t => 0.8 * Envelope.Strike(t, 0.01, 0.4)), 0);
        s.Add(Effects.Swish(0.9, 400, 9000, new Rng(17)), 0, 0.6);
        foreach (string n in new[] { "C4", "G4", "C5", "E5", "G5" })
            s.Add(Instruments.Pad(Pitch.Hz(n), 1.2, 0.6, 0.08, 1.4, 0.7), 0.05, 0.8);
        string[] bells = ["C6", "E6", "G6", "C7", "G6", "E7"];
        for (int i = 0; i < bells.Length; i++)
            s.Add(Instruments.Bell(Pitch.Hz(bells[i]), 0.35, 1.0, 3.0, 1.0), 0.08 + i * 0.09, 1, -0.6 + 0.25 * i);
        s.Add(Instruments.Marimba(Pitch.Hz("C5"), 0.9, 1.2), 0.05, 1);
        return Reverb.Apply(s, 0.9, 0.82, 0.4, 0.02).Trim(3.2, 1.0);
    }
}
