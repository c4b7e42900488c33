using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Board.Effects;

/// <summary>The burst of stars where two animals have just merged.</summary>
public sealed class UIMergeEffect : Component
{
    public const string State = "Animal_FusionEffect";

    public Animator? animator { get; set; }
    public bool isFree { get; private set; } = true;

    public void Initialize()
    {
        isFree = true;
        Node.SetActive(false);
    }

    /// <summary>Plays at a canvas point.</summary>
    public void Play(Vector3 position)
    {
        isFree = false;
        UiPlacement.Place(Node, new Vector2(position.X, position.Y));
        animator?.Play(State, 0, 0);
    }

    /// <summary>Raised by the end of the burst's state.</summary>
    public void EndAnimation()
    {
        isFree = true;
        Node.SetActive(false);
    }
}
