using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Island;

/// <summary>Open ground 60 wide with one hand-driven animal in its middle, and the tuning it reads.</summary>
sealed class HandDrivenIsland : IDisposable
{
    readonly TestWorld test = new(seed: 11);

    public HandDrivenIsland(Action<AnimalAIComponent>? tune = null)
    {
        Vector2[] square = [new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)];
        var ground = new Node("Ground");
        ground.Add(new NavSurface { Area = new WalkableArea(square, []) });
        test.World.ActiveScene.Add(ground);

        // The tuning lives on a component of its own that never runs, as a template's values would.
        Tuning = new AnimalAIComponent();
        tune?.Invoke(Tuning);
        Model = new Node("Model");
        var node = new Node("Animal");
        node.AddChild(Model);
        Animator = node.Add(new Animator());
        Agent = node.Add(new NavAgent());
        node.Add(new AnimalAnimationController());
        Animal = node.Add(new CustomAnimalAI { aiComponent = Tuning });
        test.World.ActiveScene.Add(node);
    }

    public AnimalAIComponent Tuning { get; }
    public CustomAnimalAI Animal { get; }
    public NavAgent Agent { get; }
    public Animator Animator { get; }
    public Node Model { get; }
    public Vector3 Position => Animal.Node.Position;

    public void Frames(int count = 1) => test.Step(count);

    public void Seconds(float seconds) => test.Step((int)MathF.Round(seconds * 60));

    public void Dispose() => test.Dispose();
}
