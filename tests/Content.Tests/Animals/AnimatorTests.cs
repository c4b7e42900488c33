using Menagerie.Content.Animals;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Content.Tests.Animals;

// One game runs at a time in a process: its singletons are shared.
[Collection("Live game")]
public class AnimatorTests
{
    /// <summary>
    /// Live creatures of every body plan on the running lobby: each flag the island's AI sets leads to its state,
    /// the special action outranks the rest, and clearing the flags brings every creature back to Idle.
    /// </summary>
    /// <summary>The creature without its island AI, so the test alone sets the flags.</summary>
    static Animator Unminded(Node creature)
    {
        foreach (var component in creature.Components)
            if (component is Game.Island.AnimalAIComponent or Game.Island.FairyAIComponent or Game.Island.AnimalSpecialAction or Game.Island.AnimalAnimationController)
                component.Enabled = false;
        return creature.Need<Animator>();
    }

    [Fact]
    public void Each_flag_leads_to_its_state_and_clearing_them_returns_to_idle()
    {
        using var game = GameDriver.Start();
        Assert.True(game.WaitUntil(() => SceneManager.Instance is { IsLoading: false } && game.World.ActiveScene.Name == "Lobby", 15));
        var herd = new Node("Test herd");
        game.World.ActiveScene.Add(herd);
        var animators = AnimalModels.Everyone.GroupBy(s => s.Plan).Select(g => g.First())
            .Select(s => InstantiationHelper.Instantiate(game.World.Resources.LoadTemplate(AnimalModels.TemplatePath(s)), herd, applyChildrenLayer: false)!)
            .Select(Unminded)
            .ToList();
        Assert.True(animators.Count >= 6);

        game.Frames(3);
        Assert.All(animators, a => Assert.Equal(States.Idle, a.CurrentState));

        (string Flag, string State)[] flags =
            [(States.IsWalking, States.Walk), (States.IsRunning, States.Run), (States.IsFlying, States.Flying), (States.IsSpecialAction, States.SpecialAction)];
        // A UI model's second special flag plays the same special move.
        foreach (var (flag, state) in flags.Append((States.IsSpecialAction2, States.SpecialAction)))
        {
            animators.ForEach(a => a.SetBool(flag, true));
            game.Frames(3);
            Assert.All(animators, a => Assert.Equal(state, a.CurrentState));
            // The clock of the new state runs in the world's frames.
            float before = animators[0].StateTime;
            game.Frames(2);
            Assert.True(animators[0].StateTime > before, state);

            animators.ForEach(a => a.SetBool(flag, false));
            game.Frames(3);
            Assert.All(animators, a => Assert.Equal(States.Idle, a.CurrentState));
        }

        // With every flag up, the special action wins; lowering them one by one walks down the order.
        foreach (var (flag, _) in flags) animators.ForEach(a => a.SetBool(flag, true));
        foreach (var (flag, next) in new[] { (States.IsSpecialAction, States.Flying), (States.IsFlying, States.Run), (States.IsRunning, States.Walk), (States.IsWalking, States.Idle) })
        {
            game.Frames(2);
            Assert.NotEqual(next, animators[0].CurrentState);
            animators.ForEach(a => a.SetBool(flag, false));
            game.Frames(2);
            Assert.All(animators, a => Assert.Equal(next, a.CurrentState));
        }
        Assert.Empty(game.Errors);
    }
}
