/*
 * Compares clips that pull their samples from a stream with clips built from a finished array.
 * Ramp works out each sample from its frame and side, and Whole fills its array by the same
 * formula, so the two kinds of clip must agree exactly. Reads supplies the order in which indices
 * are asked for. The other two tests count how far ahead decoding runs, and make the stream stop
 * or throw.
 */
using Menagerie.Engine.Audio;

namespace Menagerie.Engine.Tests.Audio;

public class StreamedClipTests
{
    const int Frames = 5 * Mixer.SampleRate + 123;

    /// <summary>A made-up sound, a different value at every frame and side, so a sample from the wrong place shows.</summary>
    sealed class Ramp(int delayEvery = 0) : IClipStream
    {
        /// <summary>
        /// Changed and read through Interlocked, since a test may look while another thread is
        /// still in Read.
        /// </summary>
        public long Decoded;
        public int StopAt = int.MaxValue;
        public bool Broken;

        /// <summary>
        /// Runs from -1 to just under 1: frame 1, side 0 gives 7919 / 32760.5 - 1, about -0.758.
        /// The long factor keeps the product from overflowing an int past frame 271,181.
        /// </summary>
        public static float Value(int frame, int side) => ((frame * 7919L + side * 3001) % 65521) / 32760.5f - 1;

        public int Read(int frame, Span<float> stereo)
        {
            if (Broken) throw new InvalidDataException("bad packet");
            if (delayEvery > 0 && frame / delayEvery % 2 == 0) Thread.Sleep(1);
            // With StopAt at 100, a read at frame 90 gives at most 10 frames, and one at 100 or
            // later gives 0.
            int count = Math.Min(stereo.Length / 2, Math.Max(0, StopAt - frame));
            for (int f = 0; f < count; f++)
            {
                stereo[2 * f] = Value(frame + f, 0);
                stereo[2 * f + 1] = Value(frame + f, 1);
            }
            Interlocked.Add(ref Decoded, count);
            return count;
        }
    }

    /// <summary>
    /// Frames from stopAt on keep the new array's zeros, the silence expected of a stream that ends
    /// early.
    /// </summary>
    static AudioClip Whole(int stopAt = int.MaxValue)
    {
        var samples = new float[Frames * 2];
        for (int f = 0; f < Math.Min(Frames, stopAt); f++) (samples[2 * f], samples[2 * f + 1]) = (Ramp.Value(f, 0), Ramp.Value(f, 1));
        return new AudioClip("whole", samples);
    }

    /// <summary>Where the mixer reads, as sample indices: on at a pitch through the loop's seam, and jumps about.</summary>
    static IEnumerable<int> Reads(string pattern)
    {
        var random = new Random(7);
        switch (pattern)
        {
            case "twice through the loop":
                for (long f = 0; f < 2L * Frames; f++) yield return (int)(f % Frames) * 2 + (int)(f & 1);
                break;
            case "fast pitch":
            case "slow pitch":
                // At 2.7 frames a step the run covers 8.1 seconds of sound, more than the clip
                // holds, so it wraps past the end.
                double step = pattern == "fast pitch" ? 2.7 : 0.3, cursor = Frames - Mixer.SampleRate;
                for (int i = 0; i < 3 * Mixer.SampleRate; i++, cursor = (cursor + step) % Frames)
                {
                    // The left side comes from one frame and the right from the next; after the
                    // last frame, b is frame 0.
                    int a = (int)cursor, b = (a + 1) % Frames;
                    yield return 2 * a;
                    yield return 2 * b + 1;
                }
                break;
            case "jumps":
                for (int jump = 0; jump < 60; jump++)
                {
                    int from = random.Next(Frames), run = random.Next(1, 20000);
                    for (int f = 0; f < run; f++) yield return (from + f) % Frames * 2 + (f & 1);
                }
                break;
        }
    }

    [Theory]
    [InlineData("twice through the loop", 0)]
    [InlineData("twice through the loop", 1500)]
    [InlineData("fast pitch", 1500)]
    [InlineData("slow pitch", 0)]
    [InlineData("jumps", 0)]
    [InlineData("jumps", 700)]
    public void A_streamed_clip_gives_the_samples_a_whole_one_does_wherever_it_is_read(string pattern, int slowEvery)
    {
        var whole = Whole();
        var streamed = new AudioClip("streamed", Frames, new Ramp(slowEvery));

        Assert.Equal(whole.Frames, streamed.Frames);
        foreach (int index in Reads(pattern))
            if (streamed.Sample(index) != whole.Sample(index)) Assert.Fail($"{pattern}: sample {index} is {streamed.Sample(index)}, not {whole.Sample(index)}");
        Assert.Throws<ArgumentOutOfRangeException>(() => streamed.Sample(Frames * 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => streamed.Sample(-1));
    }

    [Fact]
    public void Only_a_little_ahead_of_the_reader_is_decoded()
    {
        var stream = new Ramp();
        var clip = new AudioClip("long", 10 * 60 * Mixer.SampleRate, stream);

        // Two samples make a frame, so this reads one second of the ten minutes; the sleep then
        // gives decoding time to run too far ahead, if it has no limit.
        for (int i = 0; i < 2 * Mixer.SampleRate; i++) clip.Sample(i);
        Thread.Sleep(200);

        Assert.InRange(Interlocked.Read(ref stream.Decoded), Mixer.SampleRate, 4 * Mixer.SampleRate);
    }

    [Fact]
    public void A_stream_that_ends_early_or_breaks_plays_on_as_silence()
    {
        var stopping = new AudioClip("short", Frames, new Ramp { StopAt = Frames / 2 });
        var whole = Whole(stopAt: Frames / 2);
        foreach (int index in Reads("twice through the loop"))
            if (stopping.Sample(index) != whole.Sample(index)) Assert.Fail($"sample {index} is {stopping.Sample(index)}, not {whole.Sample(index)}");

        var broken = new AudioClip("broken", Frames, new Ramp { Broken = true });
        Assert.All(Enumerable.Range(0, 100_000), i => Assert.Equal(0, broken.Sample(i)));
    }
}
