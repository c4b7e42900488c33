/*
 * Stores a prepared board in the profile, restarts the game so that it plays from it, and then
 * takes six pictures in one continuous session. The drag is fed in as raw pointer events, and each
 * later step works on what the earlier ones left on the board, so the order matters. The waits
 * choose which moment of an animation the next picture holds.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>The main board: at rest with wrapped animals, boxes and locked slots; mid-drag with its matches glowing; a merge bursting; a box opening.</summary>
public sealed class BoardShots : ShotSet
{
    public override string Name => "board";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.StoreBoard([4, 4, 7, 2, 0, 9, 7, 3], wrapped: [3]);
        // Slot 4 is 0 in the list above and gets a box here; it is the slot clicked near the end.
        game.StoreSlot(4, UIMergeSlotComponent.Type.SelectBox, 1);
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(9));
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(4));
        game.Profile.Commit();
        game.Restart();
        _ = game.Controller;
        game.Wait(1);
        Capture(context, game, folder, "01_rest.png");

        var from = GameDriver.CenterOf(game.Slot(2));
        // The drag first passes near slot 7, which holds a 3, so the glow picture is taken before
        // any drop; the release comes later over slot 6, which holds the same 7 as slot 2.
        var to = GameDriver.CenterOf(game.Slot(7)) + new System.Numerics.Vector2(20, 40);
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(from));
        game.World.Input.Enqueue(Engine.Input.InputEvent.Down(from));
        game.Frames();
        // The pointer moves by tenths, from 0.1 to 1.0 of the way, with frames run after each move
        // so the game sees a travelling drag, not a jump.
        for (int i = 1; i <= 10; i++)
        {
            game.World.Input.Enqueue(Engine.Input.InputEvent.Move(System.Numerics.Vector2.Lerp(from, to, i / 10f)));
            game.Frames();
        }
        Capture(context, game, folder, "02_drag.png");
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(GameDriver.CenterOf(game.Slot(6))));
        game.Frames();
        game.World.Input.Enqueue(Engine.Input.InputEvent.Up(GameDriver.CenterOf(game.Slot(6))));
        game.Wait(0.4f);
        Capture(context, game, folder, "03_merge_burst.png");
        game.Wait(0.3f);
        Capture(context, game, folder, "04_orb.png");

        game.Click(game.Slot(4));
        game.Wait(0.3f);
        Capture(context, game, folder, "05_box_opening.png");
        game.Wait(2.5f);
        Capture(context, game, folder, "06_income.png");
    }

    static void Capture(ShotContext context, GameDriver game, string folder, string name) =>
        context.Camera.Capture(game.World, Path.Combine(folder, name));
}
