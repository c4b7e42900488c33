using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Island;

namespace Menagerie.Game.Board.Effects;

/// <summary>A short text that rises and fades over something: the coins an animal just earned.</summary>
public sealed class UIDamageText : Component
{
    public const string State = "DamageText";

    public enum AnimationType
    {
        Basic = 0,
        Critical = 1,
        Information = 2,
        Count = 3,
    }

    public Animator? animator { get; set; }
    /// <summary>The child "Text", which the state moves and fades.</summary>
    public Text? text { get; private set; }
    /// <summary>Keeps the text over its target.</summary>
    public UIFollowObject? followObject { get; private set; }

    public void Initialize()
    {
        text = Node.Child("Text")?.Get<Text>();
        followObject = Node.Get<UIFollowObject>();
        Node.SetActive(false);
    }

    /// <summary>Over a target at an offset; unless told to follow, it stays where the target was.</summary>
    public void SetTarget(Node target, Vector3 offset, bool alwaysFollow)
    {
        if (followObject is null) return;
        followObject.SetTarget(target, offset, alwaysFollow);
        if (!alwaysFollow) followObject.Follow();
    }

    public void DrawDamageText(string message, Color color, int fontSize)
    {
        if (text is null) return;
        text.Color = color;
        text.Value = message;
        text.FontSize = fontSize;
    }

    public void Play(AnimationType animationType, float speed)
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        animator?.Play(State, 0, 0);
    }

    public void EndAnimation()
    {
        Node.SetActive(false);
        followObject?.Stop();
        if (text is null) return;
        text.Node.LocalScale = Vector3.One;
        if (text.Node.Rect is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }

    // ---- tweened variants, kept for tools; the game plays the animator state ----------------------------

    /// <summary>Swells, settles, rises and fades out over <paramref name="duration"/> seconds.</summary>
    public void PlayBasicAnimation(float duration) => PlayTweened(duration, 1.5f, 0.15f, 0.05f, 0.6f, fade: true);

    /// <summary>Swells more, settles slower, rises and fades out.</summary>
    public void PlayCriticalAnimation(float duration) => PlayTweened(duration, 3, 0.1f, 0.2f, 0.5f, fade: true);

    /// <summary>Swells, settles and rises higher, staying visible to the end.</summary>
    public void PlayInformationAnimation(float duration) => PlayTweened(duration, 2, 0.15f, 0.05f, 0.8f, fade: false, rise: 70);

    void PlayTweened(float duration, float swell, float growShare, float settleShare, float riseShare, bool fade, float rise = 60)
    {
        if (text?.Node.Rect is not { } rect) return;
        Node.SetActive(true);
        var node = text.Node;
        var sequence = Tweens.Sequence(node)
            .Append(node.ScaleTo(swell, duration * growShare))
            .Append(node.ScaleTo(1, duration * settleShare))
            .Append(rect.AnchorTo(new Vector2(rect.AnchoredPosition.X, rise), duration * riseShare));
        if (fade)
        {
            float tail = duration * 0.2f;
            sequence.Append(text.FadeTo(0, tail)).Join(rect.AnchorTo(new Vector2(rect.AnchoredPosition.X, 30), tail));
        }
        sequence.AppendCallback(() =>
        {
            EndAnimation();
            text.Color = text.Color.WithAlpha(1);
        });
    }
}
