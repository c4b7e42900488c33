/*
 * Runs each chosen recipe through one pipeline: compose, master, encode, write the file, then
 * decode the encoded bytes and measure the result. The recipe table drives it, and a recipe's kind
 * sets the loudness target and whether mastering, encoding and checking treat the clip as a loop.
 * Recipes run one after another in table order, so an exception in one ends the run and leaves the
 * clips already written on disk.
 */
using System.Globalization;
using System.Text;

namespace Menagerie.SoundComposer;

/// <summary>
/// Composes every sound of the game and writes it as Ogg Vorbis:
/// <c>dotnet run --project tools/SoundComposer -- assets/Audio [name ...]</c>. The same run always writes the same clips.
/// </summary>
public static class Program
{
    /// <summary>
    /// The first value is the path under the output folder, without its extension, and also the
    /// name to type on the command line. Composers are held as delegates, so a recipe left out of a
    /// run is never composed.
    /// </summary>
    static readonly Recipe[] Recipes =
    [
        new("bgm", ClipKind.Music, LobbyTheme.Compose),
        new("bgm2", ClipKind.Music, MoonlitTheme.Compose),
        new("env", ClipKind.Ambience, IslandAmbience.Compose),
        new("levelup", ClipKind.Effect, RewardEffects.LevelUp),
        new("animalbox", ClipKind.Effect, AnimalEffects.AnimalBox),
        new("tapgold", ClipKind.Effect, RewardEffects.TapGold),
        new("reward", ClipKind.Effect, RewardEffects.Reward),
        new("button", ClipKind.Effect, Effects.Button),
        new("specialpopup", ClipKind.Effect, Effects.SpecialPopup),
        new("openpopup", ClipKind.Effect, Effects.OpenPopup),
        new("closepopup", ClipKind.Effect, Effects.ClosePopup),
        new("addexp", ClipKind.Effect, RewardEffects.AddExp),
        new("purchaseanimal", ClipKind.Effect, RewardEffects.PurchaseAnimal),
        new("mergeanimal", ClipKind.Effect, AnimalEffects.MergeAnimal),
        new("newworld1", ClipKind.Loop, WorldEffects.NewWorld1),
        new("newworld2", ClipKind.Effect, WorldEffects.NewWorld2),
        new("touchanimalbox", ClipKind.Effect, AnimalEffects.TouchAnimalBox),
        new("newanimal", ClipKind.Effect, AnimalEffects.NewAnimal),
        new("openanimal", ClipKind.Effect, AnimalEffects.OpenAnimal),
        new("Voices/chirp", ClipKind.Voice, Voices.Chirp),
        new("Voices/croak", ClipKind.Voice, Voices.Croak),
        new("Voices/moo", ClipKind.Voice, Voices.Moo),
        new("Voices/roar", ClipKind.Voice, Voices.Roar),
        new("Voices/trumpet", ClipKind.Voice, Voices.Trumpet),
        new("Voices/whale", ClipKind.Voice, Voices.WhaleSong),
        new("Voices/meow", ClipKind.Voice, Voices.Meow),
        new("Voices/purr", ClipKind.Voice, Voices.Purr),
        new("Voices/bark", ClipKind.Voice, Voices.Bark),
        new("Voices/quack", ClipKind.Voice, Voices.Quack),
        new("Voices/squeak", ClipKind.Voice, Voices.Squeak),
        new("Voices/hoot", ClipKind.Voice, Voices.Hoot),
    ];

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: SoundComposer <output folder> [clip names]");
            return 2;
        }
        string folder = args[0];
        var only = args.Skip(1).ToHashSet();
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"{"clip",-22} {"seconds",8} {"peak dB",8} {"rms dB",8} {"loud dB",8} {"seam",8} {"typical",8} {"snr dB",7}");
        // Names must match the whole recipe path, case included: Voices/moo selects a clip, moo
        // does not. With no names every recipe runs, and a name that matches nothing is ignored.
        foreach (var recipe in Recipes.Where(r => only.Count == 0 || only.Contains(r.Path)))
        {
            var clip = Mastering.Master(recipe.Compose(), recipe.LoudnessDb, recipe.Loops);
            string path = Path.Combine(folder, recipe.Path + ".ogg");
            // A path such as Voices/moo needs its subfolder before the write; creating one that
            // already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The title and serial number come from the last part of the path, so renaming a clip
            // changes its bytes but moving it to another folder does not.
            byte[] ogg = OggWriter.Encode(clip, Path.GetFileName(recipe.Path), recipe.Loops);
            File.WriteAllBytes(path, ogg);
            var heard = RoundTrip.Decode(ogg);
            double snr = RoundTrip.Check(recipe.Path, clip, heard, recipe.Loops);
            // From here on the figures describe the decoded audio, so they include what the codec
            // changed. The check above compares against the mastered clip, so this swap has to
            // come after it.
            clip = heard;
            var (seam, typical) = Meter.SeamJump(clip.Left, clip.Right);
            string line = string.Create(CultureInfo.InvariantCulture,
                $"{recipe.Path,-22} {clip.Seconds,8:F2} {Meter.Db(Meter.Peak(clip.Left, clip.Right)),8:F1} " +
                $"{Meter.Db(Meter.Rms(clip.Left, clip.Right)),8:F1} {Meter.Db(Meter.Loudness(clip.Left, clip.Right)),8:F1} " +
                $"{(recipe.Loops ? seam.ToString("F4", CultureInfo.InvariantCulture) : "-"),8} {typical,8:F4} {snr,7:F1}");
            Console.WriteLine(line);
        }
        return 0;
    }
}
