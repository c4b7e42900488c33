using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI;

namespace Menagerie.Content.Widgets;

/// <summary>
/// The two toasts: a pill that pops in near the top or over the buy buttons, stays a moment and fades. Both
/// stand clear of a centred popup, since rewards are announced while their popup is still closing.
/// </summary>
public static class Toast
{
    const float Length = 2.2f, PopIn = 0.25f, FadeOut = 0.4f;

    public static Node Build()
    {
        var (top, topText, topAnimator) = Pill("Top Toast", new Vector2(0.5f, 1), new Vector2(0, -230));
        var (bottom, bottomText, bottomAnimator) = Pill("Bottom Toast", new Vector2(0.5f, 0), new Vector2(0, 124));
        var root = Ui.RootCanvas("Toast", 900, top, bottom);
        root.Add(new UIToastMessage
        {
            animator = topAnimator,
            textMessage = topText,
            bottomAnimator = bottomAnimator,
            bottomTextMessage = bottomText,
        });
        return root;
    }

    static (Node Node, Text Text, Animator Animator) Pill(string name, Vector2 anchor, Vector2 position)
    {
        var label = Ui.Label("Text", "", 30, Ui.Stretch(36, 8, 36, 8), color: Engine.Graphics.Color.White, outline: Palette.Ink);
        var pill = Ui.Image("Pill", "UI/toast_pill", Ui.Stretch(), type: ImageType.Sliced);
        var node = Ui.Box(name, r => r.Place(anchor, position, new Vector2(600, 84)), pill, label);
        var group = node.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var animator = node.Add(new Animator());
        animator.Add(new AnimationClip("Toast", Length)
        {
            Sample = t =>
            {
                float scale = t < PopIn ? 0.6f + 0.4f * Easing.Apply(Ease.OutBack, t / PopIn) : 1;
                node.LocalScale = new Vector3(scale, scale, 1);
                group.Alpha = t < PopIn ? t / PopIn : t > Length - FadeOut ? MathF.Max(0, (Length - t) / FadeOut) : 1;
            },
        });
        return (node, label.Get<Text>()!, animator);
    }
}
