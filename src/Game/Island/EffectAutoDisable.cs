using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>Switches an effect off when its clip says it is over.</summary>
public sealed class EffectAutoDisable : Component
{
    public Animator? animator { get; set; }

    protected override void OnCreated() => animator ??= Node.Get<Animator>();

    /// <summary>The effect clip's closing event.</summary>
    public void Disable() => (animator?.Node ?? Node).SetActive(false);
}
