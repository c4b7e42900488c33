using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>What every shot set shares: the camera and the language to play in.</summary>
public sealed class ShotContext(ShotCamera camera, string? language)
{
    public ShotCamera Camera { get; } = camera;
    public string? Language { get; } = language;

    /// <summary>A fresh game in the chosen language.</summary>
    public GameDriver StartGame(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        if (Language is { } code) options = options with { SystemLanguage = LanguageNames.EnglishName(code) };
        return GameDriver.Start(options);
    }
}
