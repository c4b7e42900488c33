/*
 * Builds the consent popup on the shared service overlay and gives its two buttons to a
 * ConsentFormView. No click handlers are attached here, so the answers are the view's concern. The
 * buttons are made ahead of the panel because they are needed twice, as its children and as the
 * view's references.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Services;
using static Menagerie.Content.Services.ServiceWidgets;

namespace Menagerie.Content.Services;

/// <summary>The consent form: a popup with its title ribbon over the dimmed screen, two animals peeking over it, and two answers.</summary>
public static class ConsentFormScreen
{
    public static Node Build()
    {
        var allow = Button("Allow Button", "UI/button_green", Ui.At(0, -170, 440, 110),
            Text("consent.allow", 40, Ui.Stretch(16, 14, 16, 8), outline: Palette.Ink));
        var decline = Button("Decline Button", "UI/button_cream", Ui.At(0, -295, 440, 96),
            Text("consent.decline", 34, Ui.Stretch(16, 12, 16, 8)));

        // Order matters: the animals come before the frame, which hides their lower parts. The
        // panel's top is at 380 and the rabbit spans 310 to 490, so 110 of it shows.
        var panel = Ui.Box("Panel", Ui.At(0, -20, 620, 760),
            Animal("rabbit", -170, 400, 180, phase: 0.3f),
            Animal("chick", 175, 392, 150, phase: 0.8f),
            Ui.Image("Frame", "UI/panel", r => r.Stretch(), type: ImageType.Sliced),
            Ui.Box("Ribbon", Ui.At(0, 360, 540, 120),
                Ui.Image("Band", "UI/title_ribbon", r => r.Stretch(), type: ImageType.Sliced),
                Text("consent.title", 44, Ui.Stretch(70, 22, 70, 14), outline: Palette.Ink)),
            Ui.Image("Shield", "Icons/heart_full", Ui.At(0, 215, 110, 110)),
            Ui.Box("Message", Ui.At(0, 40, 540, 230),
                Ui.Image("Inset", "UI/inset", r => r.Stretch(), type: ImageType.Sliced),
                Text("consent.message", 30, Ui.Stretch(24, 18, 24, 18))),
            allow,
            decline);
        // On the panel alone, so the dimming covers the whole screen from the first frame.
        panel.Add(new SpringOpen());

        var root = Overlay("Consent Form",
            Ui.Cover("Dim", Palette.Dim),
            panel);
        root.Add(new ConsentFormView { allowButton = allow.Get<Button>(), declineButton = decline.Get<Button>() });
        return root;
    }
}
