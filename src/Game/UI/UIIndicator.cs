/*
 * Keeps one indicator node, held in static fields, that callers anywhere switch through Display.
 * Shows and hides are counted separately, and the node goes away when the counts meet, so
 * overlapping callers don't hide it from each other. Each show also restarts a countdown that
 * Update runs down, and CloseIndicator clears everything whatever the counts are.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.UI;

/// <summary>
/// The busy indicator: a full-screen blocker counted up by shows and down by hides, which also gives up by
/// itself 10 s after the latest show.
/// </summary>
public sealed class UIIndicator : Component
{
    public const float TimeOutSeconds = 10;

    static Node? kIndicatorObject;
    static Node? kIndicatorImageObject;
    static Image? kIndicatorBackgroundImage;
    static int kDisplayTureCallCount;
    static int kDisplayFalseCallCount;
    static float remainingTime;

    static UIIndicator() => Statics.Register(static () =>
    {
        kIndicatorObject = kIndicatorImageObject = null;
        kIndicatorBackgroundImage = null;
        kDisplayTureCallCount = kDisplayFalseCallCount = 0;
        remainingTime = 0;
    });

    public static int ShowCount => kDisplayTureCallCount;
    public static int HideCount => kDisplayFalseCallCount;

    protected override void OnCreated()
    {
        World.DontDestroyOnLoad(Node);
        kIndicatorObject = Node;
        kIndicatorImageObject = Node.Find("Parent/Image Background/Image");
        kIndicatorBackgroundImage = Node.Find("Parent/Image Background")?.Get<Image>();
        Node.SetActive(false);
    }

    public static void Display(bool enable, bool displayImage)
    {
        // Neither shows nor hides count in the logo scene.
        if (SceneManager.Instance is { CurrentScene: SceneType.Logo }) return;
        if (enable)
        {
            remainingTime = TimeOutSeconds;
            kDisplayTureCallCount++;
            kIndicatorObject?.SetActive(true);
            kIndicatorImageObject?.SetActive(displayImage);
            // Without the image the background is only made transparent; the indicator node itself
            // is still active.
            if (kIndicatorBackgroundImage is not null) kIndicatorBackgroundImage.Alpha = displayImage ? 0.4f : 0;
            return;
        }
        kIndicatorImageObject?.SetActive(true);
        // A hide with no show outstanding isn't counted, so the hides can't run ahead of the
        // shows. Two shows and one hide give 2 and 1 and the indicator stays; the second hide
        // makes 2 and 2, which resets both to 0.
        if (kDisplayTureCallCount > 0) kDisplayFalseCallCount++;
        if (kDisplayTureCallCount == kDisplayFalseCallCount)
        {
            kDisplayTureCallCount = kDisplayFalseCallCount = 0;
            kIndicatorObject?.SetActive(false);
            remainingTime = 0;
        }
    }

    public static bool IsEnable() => Node.Alive(kIndicatorObject) && kIndicatorObject!.ActiveSelf;

    public static void CloseIndicator()
    {
        kDisplayTureCallCount = kDisplayFalseCallCount = 0;
        kIndicatorObject?.SetActive(false);
        remainingTime = 0;
    }

    protected override void Update()
    {
        // Unscaled time, so slowing or stopping the game's clock doesn't hold up the time-out.
        if (remainingTime > 0) remainingTime -= World.Time.UnscaledDeltaTime;
        else CloseIndicator();
    }
}
