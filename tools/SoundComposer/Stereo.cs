namespace Menagerie.SoundComposer;

/// <summary>A stereo clip being composed: notes and layers are added into it at times in seconds.</summary>
public sealed class Stereo(int frames)
{
    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;
    public double Seconds => Frames / (double)Synth.Rate;

    public Stereo(double seconds) : this(Synth.Frames(seconds)) { }

    /// <summary>Adds a mono sound at <paramref name="at"/> seconds, panned from −1 (left) to 1 (right) at equal power.</summary>
    public Stereo Add(float[] mono, double at, double gain = 1, double pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float l = (float)(gain * Math.Cos(angle) * Math.Sqrt(2)), r = (float)(gain * Math.Sin(angle) * Math.Sqrt(2));
        int start = Synth.Frames(at);
        for (int i = Math.Max(0, -start); i < mono.Length && start + i < Frames; i++)
        {
            Left[start + i] += mono[i] * l;
            Right[start + i] += mono[i] * r;
        }
        return this;
    }

    public Stereo Add(Stereo other, double at = 0, double gain = 1)
    {
        int start = Synth.Frames(at);
        for (int i = Math.Max(0, -start); i < other.Frames && start + i < Frames; i++)
        {
            Left[start + i] += (float)(other.Left[i] * gain);
            Right[start + i] += (float)(other.Right[i] * gain);
        }
        return this;
    }

    /// <summary>
    /// Folds everything past <paramref name="loopFrames"/> back onto the start, so notes and echoes that ring
    /// over the loop's end sound again at its beginning, as they would when the loop plays on.
    /// </summary>
    public Stereo FoldLoop(int loopFrames)
    {
        var loop = new Stereo(loopFrames);
        for (int i = 0; i < Frames; i++)
        {
            loop.Left[i % loopFrames] += Left[i];
            loop.Right[i % loopFrames] += Right[i];
        }
        return loop;
    }

    /// <summary>
    /// Runs a time-invariant process (a filter, a reverb) as if the loop had always been playing: over two
    /// copies, keeping the second, so its state at the end matches its state at the start.
    /// </summary>
    public Stereo Circular(Func<Stereo, Stereo> process)
    {
        var twice = new Stereo(2 * Frames).Add(this).Add(this, Seconds);
        var done = process(twice);
        var loop = new Stereo(Frames);
        Array.Copy(done.Left, Frames, loop.Left, 0, Frames);
        Array.Copy(done.Right, Frames, loop.Right, 0, Frames);
        return loop;
    }

    public Stereo Scale(double gain)
    {
        for (int i = 0; i < Frames; i++)
        {
            Left[i] *= (float)gain;
            Right[i] *= (float)gain;
        }
        return this;
    }

    public Stereo Each(Func<float[], float[]> perChannel)
    {
        var l = perChannel(Left);
        var r = perChannel(Right);
        Array.Copy(l, Left, Frames);
        Array.Copy(r, Right, Frames);
        return this;
    }

    /// <summary>Cuts the clip to <paramref name="seconds"/>, fading the last <paramref name="fade"/> seconds out smoothly.</summary>
    public Stereo Trim(double seconds, double fade)
    {
        var cut = new Stereo(Math.Min(Frames, Synth.Frames(seconds)));
        for (int i = 0; i < cut.Frames; i++)
        {
            float g = (float)Envelope.Rise(Synth.Seconds(cut.Frames - i), fade);
            cut.Left[i] = Left[i] * g;
            cut.Right[i] = Right[i] * g;
        }
        return cut;
    }

    public double Peak()
    {
        double peak = 0;
        for (int i = 0; i < Frames; i++) peak = Math.Max(peak, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        return peak;
    }
}
