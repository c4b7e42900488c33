using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>What every shot set shares: the camera and the language to play in.</summary>
public sealed class ShotContext(ShotCamera camera, string? language)
{
    public ShotCamera Camera { get; } = camera;
    public string? Language { get; } = language;

    /// <summary>
    /// A fresh game in the chosen language; past the first launch's intro unless <paramref name="intro"/> asks
    /// for it, and past the lessons unless it plays the intro or <paramref name="lessons"/> asks for them.
    /// </summary>
    public GameDriver StartGame(DriverOptions? options = null, bool intro = false, bool lessons = false)
    {
        options ??= new DriverOptions();
        if (!intro) options = options with { SeenIntro = true, PastLessons = !lessons };
        if (Language is { } code) options = options with { SystemLanguage = LanguageNames.EnglishName(code) };
        return GameDriver.Start(options);
    }
}
