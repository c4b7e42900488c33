/*
 * Runs the chosen shot sets in list order with one shared camera and context, giving each a folder
 * named after it and a contact sheet beside that folder. A set that throws is reported and
 * counted, and the run goes on to the next. The result is an exit code: 0 when no set failed,
 * otherwise 1.
 */
namespace Menagerie.Playtest.Shots;

/// <summary>Takes every shot set into its own folder and makes a contact sheet of each.</summary>
public static class ShotRunner
{
    static IEnumerable<ShotSet> Sets() =>
    [
        new StartupShots(),
        new KitShots(),
        new CreatureShots(),
        new IslandShots(),
        new IslandLifeShots(),
        new CutsceneShots(),
        new BoardShots(),
        new MainScreenShots(),
        new ServiceShots(),
        new PopupShots(),
        new EventShots(),
        new ShopPopupShots(),
        new SettingsPopupShots(),
        new RewardPopupShots(),
        new CarGameShots(),
        new DebugShots(),
        new TimedPopupShots(),
        new TutorialShots(),
        new WideShots(),
    ];

    public static int Run(string folder, string? language, string? only = null)
    {
        // The result is not needed; if the lookup rejects the code, the run ends here, before a
        // camera is made or a set is tried.
        if (language is not null) LanguageNames.EnglishName(language);
        using var camera = new ShotCamera();
        var context = new ShotContext(camera, language);
        int failures = 0;
        foreach (var set in Sets().Where(s => only is null || s.Name == only))
        {
            string into = Path.Combine(folder, set.Name);
            Directory.CreateDirectory(into);
            try
            {
                set.Take(context, into);
                // Ordering by path makes the numbered names follow their sequence on the sheet.
                var pictures = Directory.GetFiles(into, "*.png").Where(p => !p.EndsWith("_sheet.png", StringComparison.Ordinal)).Order().ToList();
                ContactSheet.Make(pictures, Path.Combine(folder, set.Name + "_sheet.png"));
                Console.WriteLine($"{set.Name}: {pictures.Count} pictures");
            }
            catch (Exception e)
            {
                failures++;
                Console.Error.WriteLine($"{set.Name} failed: {e.Message}");
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
