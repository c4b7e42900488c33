/*
 * Draws creatures over the running lobby in three ways: sprites at board size, sprites large, and
 * live models frozen in their animations. Each helper builds its own overlay page, lets the world
 * run briefly, captures it and destroys the page, so the next sheet starts clean. The list order
 * of AnimalModels.Everyone decides which creature lands on which sheet.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Playtest.Shots;

/// <summary>Every creature's picture at board size, each model large, and frames of every animation of each body plan.</summary>
public sealed class CreatureShots : ShotSet
{
    public override string Name => "creatures";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        // The overlay pages need a world with its scene loaded, so nothing is drawn until the
        // Lobby scene is active and no load is under way.
        game.WaitUntil(() => SceneManager.Instance is { IsLoading: false } && game.World.ActiveScene.Name == "Lobby", 15);
        var everyone = AnimalModels.Everyone.ToList();

        // The first 30 entries are taken as the grades and the rest as the others, so a change to
        // the order or count in Everyone moves creatures between these sheets.
        BoardSheet(context, game.World, everyone.Take(30).ToList(), Path.Combine(folder, "01_grades_board_size.png"), labels: true);
        BoardSheet(context, game.World, everyone.Take(30).ToList(), Path.Combine(folder, "02_grades_unlabelled.png"), labels: false);
        BoardSheet(context, game.World, everyone.Skip(30).ToList(), Path.Combine(folder, "03_friends_species_fairies.png"), labels: true);

        // Twelve creatures go on a page, and the page number comes from the start index: 12 / 12 +
        // 1 gives "02".
        for (int start = 0; start < everyone.Count; start += 12)
            Large(context, game.World, everyone.Skip(start).Take(12).ToList(), Path.Combine(folder, $"10_large_{start / 12 + 1:00}.png"));

        // One species stands for each body plan, a flying one if the plan has any, because Strip
        // leaves the flying row out for a species that can't fly.
        foreach (var plan in everyone.GroupBy(s => s.Plan))
            Strip(context, game, plan.FirstOrDefault(s => s.Flies) ?? plan.First(), Path.Combine(folder, $"20_frames_{plan.Key}.png"));
    }

    static void BoardSheet(ShotContext context, World world, List<Species> species, string path, bool labels)
    {
        var page = Overlay.Page(world, "Board sheet");
        for (int i = 0; i < species.Count; i++)
        {
            var cell = Overlay.Cell(page, i, 6, new Vector2(120, 120), labels ? species[i].Prefab : null);
            cell.AddChild(Ui.Image("Slot", "UI/slot_empty", Ui.At(0, 10, 100, 100)));
            cell.AddChild(Ui.Image("Picture", null, Ui.At(0, 10, 80, 80)));
            // The sprite is set after the node is built, since it comes from the world's resources
            // by the prefab's name.
            cell.Find("Picture")!.Get<Image>()!.Sprite = world.Resources.LoadSprite("Sprites/" + species[i].Prefab);
        }
        world.Step(1 / 60f);
        context.Camera.Capture(world, path);
        page.Destroy();
    }

    static void Large(ShotContext context, World world, List<Species> species, string path)
    {
        var page = Overlay.Page(world, "Large");
        for (int i = 0; i < species.Count; i++)
        {
            var cell = Overlay.Cell(page, i, 3, new Vector2(240, 330), species[i].Prefab, 20);
            var picture = cell.AddChild(Ui.Image("Picture", null, Ui.At(0, 16, 230, 230)));
            picture.Get<Image>()!.Sprite = world.Resources.LoadSprite("Sprites/" + species[i].Prefab);
        }
        world.Step(1 / 60f);
        context.Camera.Capture(world, path);
        page.Destroy();
    }

    /// <summary>Six moments of each state, side by side, from live copies of one creature frozen at different times.</summary>
    static void Strip(ShotContext context, Driver.GameDriver game, Species species, string path)
    {
        var world = game.World;
        (string State, string? Flag)[] states =
            [(States.Idle, null), (States.Walk, States.IsWalking), (States.Run, States.IsRunning), (States.SpecialAction, States.IsSpecialAction), (States.Flying, States.IsFlying)];
        var page = Overlay.Page(world, "Frames");
        // The models live under their own node, apart from the page that shows them, so both have
        // to be destroyed at the end.
        var models = new Node("Frame models") { Layer = 30 };
        world.ActiveScene.Add(models);
        const int Frames = 6;
        int index = 0;
        foreach (var (state, flag) in states)
        {
            if (state == States.Flying && !species.Flies) continue;
            // The index advances in the loop header, so a frame skipped by the continue below
            // still uses up its cell and every later state keeps its own row of six.
            for (int f = 0; f < Frames; f++, index++)
            {
                var creature = InstantiationHelper.Instantiate(world.Resources.LoadTemplate(AnimalModels.TemplatePath(species)), models, applyChildrenLayer: true)!;
                // Copies stand 20 units apart on X, so the eighth, at index 7, is at 140 and
                // doesn't overlap its neighbours.
                creature.LocalPosition = new Vector3(index * 20, 0, 0);
                var animator = creature.Get<Animator>()!;
                if (!animator.HasState(state)) continue;
                // The animator chooses its state from the flags, as the island's creatures do.
                if (flag is not null) animator.SetBool(flag, true);
                // The start time is a fraction of the clip: frames 0 to 5 give 0, 1/6 and so on up
                // to 5/6. The end itself is left out, since in a loop it would repeat the first
                // frame.
                animator.Play(state, 0, f / (float)Frames);
                // A speed of 0 holds the pose chosen by Play while the frames before the capture
                // run.
                animator.Speed = 0;
                var cell = Overlay.Cell(page, index, Frames, new Vector2(120, 150), f == 0 ? $"{species.Prefab} {state}" : null, 14);
                var view = cell.AddChild(Ui.Box("View", Ui.At(0, 14, 110, 110)));
                view.Add(new ModelView { Model = creature, Pitch = 10, Yaw = 150 });
            }
        }
        game.Frames(2);
        context.Camera.Capture(world, path);
        page.Destroy();
        models.Destroy();
    }
}
