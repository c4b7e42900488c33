/*
 * Runs the real decoder over the audio files in the repository and measures the result. The folder
 * is found once, when the class is initialised, and the theory data, the loader and the tests all
 * read from it. Most tests decode through Load and then read interleaved samples, where frame i
 * has its left sample at 2i and its right at 2i + 1. The streaming test calls the decoder
 * directly, because it compares its two ways of opening the same bytes.
 */
using Menagerie.Desktop.Audio;
using Menagerie.Engine.Audio;

namespace Menagerie.Desktop.Tests.Audio;

/// <summary>The shipped sounds: all there, all decodable, none clipping, loops seamless and effects evenly loud.</summary>
public class CommittedClipTests
{
    static readonly string[] GameClips =
    [
        "bgm", "bgm2", "env", "levelup", "animalbox", "tapgold", "reward", "button", "specialpopup", "openpopup",
        "closepopup", "addexp", "purchaseanimal", "mergeanimal", "newworld1", "newworld2", "touchanimalbox",
        "newanimal", "openanimal",
    ];

    /// <summary>The clips that play looping, and the least each must last.</summary>
    static readonly (string Name, double Seconds)[] Loops = [("bgm", 45), ("bgm2", 45), ("env", 20), ("newworld1", 1)];

    /// <summary>
    /// Static initialisation runs the search, so a missing folder fails the whole class, including
    /// the discovery of its theory cases.
    /// </summary>
    static readonly string Folder = FindAudioFolder();

    /// <summary>
    /// Gives clip names relative to the folder, without the four characters of ".ogg" and with
    /// forward slashes on any system, so a voice appears as "Voices/name". Sorting keeps the order
    /// of the cases stable.
    /// </summary>
    public static TheoryData<string> AllClips()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(Folder, "*.ogg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(Folder, file)[..^4].Replace('\\', '/'));
        return data;
    }

    [Fact]
    public void Every_clip_the_game_asks_for_is_there_and_every_voice_is_listed()
    {
        foreach (string name in GameClips) Assert.True(File.Exists(Path.Combine(Folder, name + ".ogg")), $"{name}.ogg is missing");
        var voices = Directory.GetFiles(Path.Combine(Folder, "Voices"), "*.ogg");
        // The voices are not in the name list above, so they are checked by number and by a
        // mention in the README; adding one means editing that text as well.
        Assert.InRange(voices.Length, 8, 12);
        string readme = File.ReadAllText(Path.Combine(Folder, "README.md"));
        foreach (string voice in voices) Assert.Contains(Path.GetFileNameWithoutExtension(voice), readme);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Each_clip_decodes_to_the_mixers_format_and_peaks_below_minus_one_dBFS(string name)
    {
        var clip = Load(name);

        Assert.True(clip.Frames > Mixer.SampleRate / 10, $"{name} lasts only {clip.Length:F2} s");
        // Both channels count towards the peak. A level of -1 dBFS is an amplitude of about 0.891.
        double peakDb = 20 * Math.Log10(Signal.Peak([.. Enumerable.Range(0, clip.Frames * 2).Select(clip.Sample)]));
        Assert.True(peakDb < -1, $"{name} peaks at {peakDb:F2} dBFS");
    }

    [Fact]
    public void Loops_last_long_enough_and_join_without_a_jump()
    {
        foreach (var (name, seconds) in Loops)
        {
            var clip = Load(name);
            Assert.True(clip.Length >= seconds, $"{name} lasts {clip.Length:F1} s, needs {seconds}");
            foreach (int channel in new[] { 0, 1 })
            {
                var samples = Enumerable.Range(0, clip.Frames).Select(i => clip.Sample(2 * i + channel)).ToArray();
                // The step a loop makes from its last sample back to its first, taken for each
                // channel on its own since either could click.
                double seam = Math.Abs(samples[0] - samples[^1]);
                var steps = new double[samples.Length - 1];
                for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
                Array.Sort(steps);
                // The 99.9th percentile of the clip's own steps: with 100000 steps it is the
                // sorted entry 99900. Using it rather than the maximum keeps a few sharp
                // transients from excusing a bad seam, and makes the limit follow how lively the
                // clip is.
                double typical = steps[(int)(steps.Length * 0.999)];
                Assert.True(seam <= typical, $"{name} jumps {seam:F4} at its seam; its largest steps elsewhere are {typical:F4}");
            }
        }
    }

    [Fact]
    public void Long_clips_play_from_their_stream_sample_for_sample_as_decoded_whole()
    {
        foreach (string name in new[] { "bgm", "env" })
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(Folder, name + ".ogg"));
            // The file is read before the counter is taken, so the compressed bytes are not
            // charged to the decoder. The counter covers what this thread allocates, whether or
            // not it is still held.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var streamed = ClipDecoder.Decode(name, bytes)!;
            long held = GC.GetAllocatedBytesForCurrentThread() - before;
            var whole = ClipDecoder.Decode(name, bytes, streamLong: false)!;

            // The limit is 4 MiB; decoding the whole clip up front would have to allocate room for
            // all its samples.
            Assert.True(held < 4 << 20, $"{name} took {held / 1048576.0:F1} MB to open");
            Assert.Equal(whole.Frames, streamed.Frames);
            // On from the start, a jump ahead, across the loop's seam, and back.
            int second = Mixer.SampleRate;
            foreach (int from in new[] { 0, whole.Frames / 2, whole.Frames - second / 2, 10 * second, 3 })
            {
                // The frame number may run past the end and is wrapped below, so the start half a
                // second before the end reads across the seam into the beginning.
                for (int f = from; f < from + second; f++)
                {
                    // Even frames check the left channel and odd ones the right: f = 7 in a longer
                    // clip reads index 15. The comparison is exact, as both paths must give
                    // identical samples.
                    int index = 2 * (f % whole.Frames) + (f & 1);
                    if (streamed.Sample(index) != whole.Sample(index))
                        Assert.Fail($"{name} at frame {f % whole.Frames} reads {streamed.Sample(index)}, whole {whole.Sample(index)}");
                }
            }
        }
    }

    [Fact]
    public void Effects_sit_within_three_dB_of_each_other()
    {
        // The two tunes and the ambience are left out; newworld1 loops but is still judged as an
        // effect.
        var effects = GameClips.Where(n => n is not ("bgm" or "bgm2" or "env")).ToArray();
        var loudness = effects.ToDictionary(n => n, n => Loudness(Load(n)));
        // With an even number of effects this takes the upper of the two middle values: index 8 of
        // 16.
        double median = loudness.Values.Order().ElementAt(loudness.Count / 2);

        foreach (var (name, db) in loudness)
            Assert.True(Math.Abs(db - median) <= 3, $"{name} measures {db:F1} dB against the effects' median of {median:F1}");
    }

    /// <summary>The loudest 300 ms of the mid channel as an RMS level in dB: about how long the ear gathers a short sound.</summary>
    static double Loudness(AudioClip clip)
    {
        // The window moves on by 50 ms at a time, so neighbouring windows overlap by 250 ms and a
        // short burst is not split between two of them.
        int window = Mixer.SampleRate * 3 / 10, hop = Mixer.SampleRate / 20;
        var mid = Enumerable.Range(0, clip.Frames).Select(i => 0.5f * (clip.Sample(2 * i) + clip.Sample(2 * i + 1))).ToArray();
        double best = 0;
        // The first pass runs even when the clip is shorter than a window, so every clip with
        // samples gets measured.
        for (int start = 0; start == 0 || start + window <= mid.Length; start += hop)
        {
            var part = mid.AsSpan(start, Math.Min(window, mid.Length - start));
            double sum = 0;
            foreach (float s in part) sum += s * s;
            // Divides by the full window even when the part is shorter, as if silence followed. A
            // steady 100 ms sound therefore measures about 4.8 dB below the same sound lasting 300
            // ms.
            best = Math.Max(best, Math.Sqrt(sum / window));
            if (start + window >= mid.Length) break;
        }
        return 20 * Math.Log10(best);
    }

    static AudioClip Load(string name) =>
        ClipDecoder.Decode(name, File.ReadAllBytes(Path.Combine(Folder, name + ".ogg"))) ?? throw new InvalidDataException($"{name} does not decode");

    /// <summary>
    /// Climbs from the test's output folder towards the root until it meets assets/Audio holding
    /// bgm.ogg; testing for the file passes over a folder that merely has the right name.
    /// </summary>
    static string FindAudioFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "Audio");
            if (File.Exists(Path.Combine(candidate, "bgm.ogg"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/Audio not found above the test folder");
    }
}
