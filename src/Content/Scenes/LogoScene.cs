using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Content.Scenes;

/// <summary>The first scene: the logo on cream while the managers come up; it also holds the toast and busy indicator, which stay.</summary>
public static class LogoScene
{
    public static void Build(Scene scene)
    {
        var logo = Ui.Image("Logo", "Logo/logo", Ui.At(0, 60, 560, 360));
        // Under the backdrop, where it is drawn but never seen: the first picture drawn from a model sets up the
        // portrait drawing (about a tenth of a second), which would otherwise stall one of the lobby's first frames.
        var portrait = Ui.Image("Portrait Warm-Up", Animals.AnimalModels.Everyone.First().Prefab, Ui.At(0, 0, 120, 120));
        portrait.SetActive(false);
        var uiRoot = Ui.RootCanvas("UI Root", 0,
            portrait,
            Ui.Cover("Background", Palette.Panel, blocks: false),
            logo,
            Ui.Fill("Popup Root"));
        scene.Add(uiRoot);
        scene.Add(Widgets.Toast.Build());
        scene.Add(Widgets.Indicator.Build());

        var tracker = new Node("Install Tracker");
        var lookup = tracker.Add(new TOVIKInstallTracker());
        scene.Add(tracker);

        var master = new Node("SceneMaster");
        var tracking = master.Add(new AppTrackingAuthorization());
        var warmUp = master.Add(new TemplateWarmUp { Include = Animals.AnimalModels.WorthWarming });
        master.Add(new LogoSceneMaster
        {
            logo = logo.Get<Image>(),
            tovikInstallTracker = lookup,
            appTracking = tracking,
            templateWarmUp = warmUp,
            warmUpPictures = portrait,
        });
        scene.Add(master);
    }
}
