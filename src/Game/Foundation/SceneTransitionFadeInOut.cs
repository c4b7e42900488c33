/*
 * Covers a scene change by raising the alpha of a set of images and uncovers it by lowering it
 * again. PlayAnimation starts FadeIn, and SceneManager polls IsClosed until the first image is
 * opaque before it loads the next scene. EndAnimation hides the progress display and starts
 * FadeOut, which calls back when the cover is gone. The first image's alpha stands for the whole
 * set, as SetAlpha gives each image the same colour.
 */
using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;

namespace Menagerie.Game.Foundation;

/// <summary>Fades a cover with the logo and a progress bar in, and out again once the new scene is ready.</summary>
public sealed class SceneTransitionFadeInOut : SceneTransition
{
    public Text? textProgress { get; set; }
    public List<Image> fadeInOutImages { get; set; } = [];
    public float startDuration { get; set; } = 1;
    public float endDuration { get; set; } = 0.5f;
    public Slider? sliderProgressBar { get; set; }
    public Image? imageLogo { get; set; }
    public Sprite? spriteGlobalLogo { get; set; }
    public Sprite? spriteJapaneseLogo { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // With no LogicDataManager the comparison is false, and the global logo is used.
        bool japanese = LogicDataManager.Instance?.StringBagStorage.CurrentSupportedLanguage == SupportLanguage.kJapanese;
        if (imageLogo is not null) imageLogo.Sprite = japanese ? spriteJapaneseLogo : spriteGlobalLogo;
    }

    public override void SetProgressValue(float p, string d)
    {
        if (sliderProgressBar is not null) sliderProgressBar.Value = p;
        if (textProgress is not null) textProgress.Value = string.Format(CultureInfo.CurrentCulture, "{0:P0}", p);
    }

    public override void PlayAnimation() => StartRoutine(FadeIn(), nameof(FadeIn));

    /// <summary>
    /// Having no images counts as closed, or SceneManager would wait for ever.
    /// </summary>
    public override bool IsClosed => fadeInOutImages.Count == 0 || fadeInOutImages[0].Color.A >= 1;

    IEnumerator<Wait?> FadeIn()
    {
        if (fadeInOutImages.Count == 0) yield break;
        var color = fadeInOutImages[0].Color;
        if (startDuration <= 0)
        {
            SetAlpha(color, 1);
            ShowSlider(true);
            yield break;
        }
        yield return Wait.Frame;
        isAnimating = true;
        float alpha = color.A;
        while (fadeInOutImages[0].Color.A < 1)
        {
            // At 0.02 s a frame and a duration of 1 s, alpha gains 0.02 each time; the cap makes
            // it land on exactly 1, which ends the loop.
            alpha = MathF.Min(1, alpha + World.Time.DeltaTime / startDuration);
            SetAlpha(color, alpha);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        ShowSlider(true);
        isAnimating = false;
    }

    public override void EndAnimation(Action AnimationDone)
    {
        textProgress?.Node.SetActive(false);
        ShowSlider(false);
        StartRoutine(FadeOut(AnimationDone), nameof(FadeOut));
    }

    IEnumerator<Wait?> FadeOut(Action done)
    {
        // The callback must run even with nothing to fade: it destroys the cover and leads to
        // SceneManager clearing IsLoading.
        if (fadeInOutImages.Count == 0) { done(); yield break; }
        var color = fadeInOutImages[0].Color;
        if (endDuration <= 0)
        {
            SetAlpha(color, 0);
            done();
            yield break;
        }
        isAnimating = true;
        float alpha = color.A;
        while (fadeInOutImages[0].Color.A > 0)
        {
            alpha = MathF.Max(0, alpha - World.Time.DeltaTime / endDuration);
            SetAlpha(color, alpha);
            yield return Wait.Frame;
        }
        isAnimating = false;
        yield return Wait.Seconds(0.1f);
        done();
    }

    /// <summary>
    /// Overwrites each image's whole colour with the one given, not just its alpha.
    /// </summary>
    void SetAlpha(Color color, float alpha)
    {
        foreach (var image in fadeInOutImages) image.Color = color.WithAlpha(alpha);
    }

    void ShowSlider(bool show) => sliderProgressBar?.Node.SetActive(show);
}
