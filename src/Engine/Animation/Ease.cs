/*
 * Names the curves Easing.Apply computes; Linear falls to its default case.
 */
namespace Menagerie.Engine.Animation;

public enum Ease
{
    Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack, OutElastic, OutBounce, InOutBounce,
}
