/*
 * Registers two scene-change covers as templates, each built on its own root canvas at order 800.
 * FadeInOut assembles the cover, logo, bar and percentage, then passes them to a
 * SceneTransitionFadeInOut component on the root. The cover's alpha is the shared state: the logo
 * and the percentage follow it instead of being faded separately.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Content.Screens;

/// <summary>The scene-change covers: a plain one, and the fade with the logo and a progress bar.</summary>
public static class Transitions
{
    public static void Register(Templates templates) => templates
        .Add("SceneTransition/UISceneTransition_Basic", Basic)
        .Add("SceneTransition/UISceneTransition_FadeInOut", FadeInOut);

    /// <summary>
    /// The canvas comes first because the component needs a reference to it. It holds no picture.
    /// </summary>
    static Node Basic()
    {
        var root = Ui.RootCanvas("Transition", 800);
        root.Add(new SceneTransitionBasic { canvas = root.Get<Canvas>() });
        return root;
    }

    static Node FadeInOut()
    {
        var cover = Ui.Cover("Cover", Palette.Panel.WithAlpha(0));
        // Has no sprite yet: the component gets this image together with the two logos it can
        // show.
        var logo = Ui.Image("Logo", null, Ui.At(0, 80, 520, 330), Color.White.WithAlpha(0));
        logo.Add(new FollowAlpha { Source = cover.Get<Image>() });
        var fill = Ui.Image("Fill", "UI/bar_fill", r => r.Stretch(6, 6, 6, 6), type: ImageType.Sliced);
        var bar = Ui.Image("Progress Bar", "UI/bar_frame", Ui.At(0, -220, 460, 44), type: ImageType.Sliced);
        var fillArea = Ui.Fill("Fill Area", fill);
        bar.AddChild(fillArea);
        var slider = bar.Add(new Slider { Fill = fillArea });
        var percent = Ui.Label("Percent", "0%", 30, Ui.At(0, -280, 300, 50));
        // The percentage fades in with the cover, from its first frame.
        percent.Get<Text>()!.Alpha = 0;
        percent.Add(new FollowAlpha { Source = cover.Get<Image>() });
        var root = Ui.RootCanvas("Transition", 800, cover, logo, bar, percent);
        // The bar doesn't follow the cover's alpha, so left on it would stand at full strength
        // over a still transparent cover.
        bar.SetActive(false);
        root.Add(new SceneTransitionFadeInOut
        {
            canvas = root.Get<Canvas>(),
            fadeInOutImages = [cover.Get<Image>()!],
            startDuration = 0.35f,
            endDuration = 0.45f,
            sliderProgressBar = slider,
            textProgress = percent.Get<Text>(),
            imageLogo = logo.Get<Image>(),
            spriteGlobalLogo = Ui.Sprite("Logo/logo"),
            spriteJapaneseLogo = Ui.Sprite("Logo/logo_ja"),
        });
        return root;
    }
}
