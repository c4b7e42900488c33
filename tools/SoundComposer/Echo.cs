/*
 * Mixes two cross-fed delay lines over the dry signal, each reading what the other held one delay
 * ago; the result keeps the input's length, so later repeats are cut off.
 */
namespace Menagerie.SoundComposer;

/// <summary>A soft ping-pong echo: each repeat crosses to the other side, a little darker than the last.</summary>
public static class Echo
{
    public static Stereo Apply(Stereo dry, double delaySeconds, double feedback, double wet)
    {
        int delay = Synth.Frames(delaySeconds);
        var output = new Stereo(dry.Frames).Add(dry);
        var l = new float[dry.Frames];
        var r = new float[dry.Frames];
        double toneL = 0, toneR = 0;
        for (int i = 0; i < dry.Frames; i++)
        {
            float fromR = i >= delay ? r[i - delay] : 0;
            float fromL = i >= delay ? l[i - delay] : 0;
            // Moving 45% of the way to its target per sample is a low-pass, so each crossing loses
            // treble; feedback below 1 lets repeats fade.
            toneL += 0.45 * (dry.Left[i] * 0.5 + fromR * feedback - toneL);
            toneR += 0.45 * (dry.Right[i] * 0.5 + fromL * feedback - toneR);
            l[i] = (float)toneL;
            r[i] = (float)toneR;
            output.Left[i] += (float)(l[i] * wet);
            output.Right[i] += (float)(r[i] * wet);
        }
        return output;
    }
}
