/*
 * Adds a reverb tail to a clip, working out each side separately from its own dry channel. Within
 * a side the combs run in parallel on the delayed input and their sum then passes through the
 * allpasses one after another. The result is as long as the input, so a tail still ringing at the
 * end is cut off unless the caller leaves room for it.
 */
namespace Menagerie.SoundComposer;

/// <summary>
/// A soft room: parallel damped combs into allpasses, tuned a little differently on each side so the tail
/// spreads wide. Returns dry plus <paramref name="wet"/> tail.
/// </summary>
public static class Reverb
{
    static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] Allpasses = [556, 441, 341, 225];
    const int Spread = 23;

    public static Stereo Apply(Stereo dry, double wet, double size = 0.84, double damping = 0.3, double preDelay = 0.02)
    {
        var output = new Stereo(dry.Frames).Add(dry);
        var left = Tail(dry.Left, 0, size, damping, preDelay);
        // The longer delay lines on the right keep the two tails from matching even when both
        // inputs are identical.
        var right = Tail(dry.Right, Spread, size, damping, preDelay);
        for (int i = 0; i < dry.Frames; i++)
        {
            output.Left[i] += (float)(left[i] * wet);
            output.Right[i] += (float)(right[i] * wet);
        }
        return output;
    }

    static float[] Tail(float[] input, int spread, double feedback, double damping, double preDelay)
    {
        // The classic tunings are for 44.1 kHz; scale them to our rate.
        double scale = Synth.Rate / 44100.0;
        int delay = Synth.Frames(preDelay);
        var sum = new float[input.Length];
        foreach (int comb in Combs)
        {
            var line = new float[(int)((comb + spread) * scale)];
            int at = 0;
            double store = 0;
            for (int i = 0; i < input.Length; i++)
            {
                float x = i >= delay ? input[i - delay] : 0;
                float y = line[at];
                // A one-pole low-pass inside the loop makes high notes die sooner than low ones.
                // It passes a steady level unchanged, so the feedback must stay below 1 for the
                // tail to fade.
                store = y * (1 - damping) + store * damping;
                line[at] = (float)(x * 0.015 + store * feedback);
                if (++at == line.Length) at = 0;
                sum[i] += y;
            }
        }
        foreach (int allpass in Allpasses)
        {
            var line = new float[(int)((allpass + spread) * scale)];
            int at = 0;
            for (int i = 0; i < sum.Length; i++)
            {
                float buffered = line[at];
                float x = sum[i];
                line[at] = x + buffered * 0.5f;
                // A single 1 comes out as -1 at once, then 1, 0.5, 0.25 and so on, one line length
                // apart, which thickens the echoes.
                sum[i] = buffered - x;
                if (++at == line.Length) at = 0;
            }
        }
        return sum;
    }
}
