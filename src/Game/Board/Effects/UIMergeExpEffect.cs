using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Board.Effects;

/// <summary>The glowing orb that carries a merge's experience to the level counter; the board flies it.</summary>
public sealed class UIMergeExpEffect : Component
{
    public const string State = "Animal_FusionEffect_target";

    public Animator? animator { get; set; }
    public bool isFree { get; private set; } = true;

    public void Initialize() => isFree = true;

    public void Play()
    {
        isFree = false;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        animator?.Play(State, 0, 0);
    }

    /// <summary>Raised by the end of the orb's state, once it has faded at the counter.</summary>
    public void EndAnimation()
    {
        isFree = true;
        Node.SetActive(false);
    }
}
