using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Island;

public class AnimalAITests
{
    [Fact]
    public void Forced_somewhere_no_way_leads_mid_wander_it_stops_looks_there_and_takes_up_its_life_a_second_later()
    {
        using var test = new TestWorld(seed: 5);
        Vector2[] square = [new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)];
        var ground = new Node("Ground");
        ground.Add(new NavSurface { Area = new WalkableArea(square, []) });
        test.World.ActiveScene.Add(ground);
        var node = new Node("Animal");
        node.AddChild(new Node("Model"));
        var agent = node.Add(new NavAgent());
        node.Add(new AnimalAnimationController());
        var animal = node.Add(new AnimalAIComponent { runChange = 0 });
        test.World.ActiveScene.Add(node);
        test.Step(20);
        Assert.True(agent.IsMoving, "it should be off on its first wander");

        // Out in the sea to its right.
        animal.ForceMove(new Vector3(45, 0, 0), 5);
        test.Step();
        var stoodAt = node.Position;
        Assert.True(Vector3.Distance(node.Forward, Vector3.UnitX) < 0.01f, $"faces {node.Forward}");
        test.Step(50);
        Assert.True(Vector3.Distance(stoodAt, node.Position) < 0.001f, $"slid from {stoodAt} to {node.Position}");
        Assert.True(animal.isForceMoving);

        test.Step(20);
        Assert.False(animal.isForceMoving);
        Assert.True(agent.IsMoving, "it should wander again");
    }
}
