/*
 * Exercises the lobby camera in a running game: taps and free-view drags, the follower that goes
 * to a target and back, and the close-ups of animals and fairies with their zoom, detail and
 * fading. Input and the view modes of UILobbyTop drive it from outside, while some tests call
 * FollowCam directly to place a target exactly. The camera moves over time, so each check comes
 * after a wait long enough for the move before it. View mode and its permissions are static state,
 * which the free-view tests switch on through EnterView and leave by clearing IsViewMode.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Island;

public class LobbyCameraTests
{
    /// <summary>
    /// Dragging turns this node, in yaw and tilt, while zooming changes the field of view of the
    /// camera itself; the tests therefore read both.
    /// </summary>
    static Node Rig(GameDriver game) => game.Need("Lobby Camera Rig");
    static Camera Lens(GameDriver game) => game.Need("Lobby Camera").Get<Camera>()!;

    /// <summary>How far the camera's line of sight passes from the island's middle (it looks a little past it, to lift the island up the screen).</summary>
    static float MissDistance(GameDriver game)
    {
        var camera = game.Need("Lobby Camera");
        var toCentre = game.Need("Center").Position - camera.Position;
        var forward = Vector3.Normalize(camera.Forward);
        // Takes away the part of the vector that runs along the view and measures what is left at
        // right angles to it. With the centre at (0, 1, 10) from the camera and a forward of (0,
        // 0, 1), the part along the view is 10 and the miss is 1.
        return (toCentre - forward * Vector3.Dot(toCentre, forward)).Length();
    }

    /// <summary>
    /// The permissions are separate from the mode itself, so all three are set. They are static,
    /// and the calling test sets IsViewMode back to false when it is done.
    /// </summary>
    static void EnterView(bool touchable, bool pinchable)
    {
        TimelineEvents.IsViewMode = true;
        LobbyBackgroundCameraController.touchable = touchable;
        LobbyBackgroundCameraController.pinchable = pinchable;
    }

    [Fact]
    public void Outside_the_free_view_a_click_on_the_island_is_a_tap_and_a_click_on_the_board_or_its_ground_is_not()
    {
        using var game = Lobby.With(board: [1], wrapped: [0]);
        var taps = new List<Vector3>();
        LobbyBackgroundCameraController.TapEvent += taps.Add;
        var coins = UserManager.Instance!.Coin;
        // The offsets from the buttons below are in layout units. Multiplied by this they become
        // pixels and reach the same bare ground at another screen size.
        float unit = game.World.Screen.PixelsPerUnit;

        game.Click(game.IslandPoint);
        game.Click(game.Slot(5));
        // The cream between the last booster and the basket, and beside the buy buttons under the board.
        game.Click(GameDriver.CenterOf(game.Need("Button Auto Merge")) + new Vector2(150 * unit, 0));
        game.Click(GameDriver.CenterOf(game.Need("Button Right Purchase Animal")) + new Vector2(0, 72 * unit));
        // Four clicks, one tap: only the one on the island was reported.
        Assert.Single(taps);
        Assert.True(UserManager.Instance.Coin > coins);

        EnterView(touchable: true, pinchable: true);
        game.Click(game.IslandPoint);
        // Still one: in the free view the same click on the island raises no tap.
        Assert.Single(taps);
        TimelineEvents.IsViewMode = false;
    }

    [Fact]
    public void In_the_free_view_a_drag_orbits_about_the_island_and_tilts_within_its_limits_and_the_wheel_zooms()
    {
        using var game = Lobby.With();
        var rig = Rig(game);
        float fov = Lens(game).FieldOfView;
        var start = game.IslandPoint;

        // Not allowed yet: nothing moves.
        game.Drag(start, start + new Vector2(200, 0));
        game.Wheel(start, 2);
        Assert.Equal(Vector3.Zero, rig.LocalEulerAngles);
        Assert.Equal(fov, Lens(game).FieldOfView);

        EnterView(touchable: true, pinchable: true);
        // Both are measured before the drag, as the values that an orbit has to preserve.
        float miss = MissDistance(game), height = game.Need("Lobby Camera").Position.Y;
        game.Drag(start, start + new Vector2(300, 0), steps: 10);
        float yaw = rig.LocalEulerAngles.Y;
        Assert.InRange(yaw, 20, 40);
        // A turn about the island's middle: the camera sees it as before, from another side.
        Assert.Equal(miss, MissDistance(game), 0.001f);
        // Circling the vertical line through the centre keeps the height as well as the miss. A
        // camera turning on its own spot would keep only the height.
        Assert.Equal(height, game.Need("Lobby Camera").Position.Y, 0.001f);

        // Dragging down raises the view; it stops at 50 degrees and at the start's 0 going back.
        game.Drag(start, start - new Vector2(0, 900), steps: 10);
        // The drag is long enough to run into the limit, so this checks where the tilt stops and
        // not how far it goes per pixel.
        Assert.Equal(50, rig.LocalEulerAngles.X, 0.01f);
        game.Drag(start, start + new Vector2(0, 900), steps: 10);
        Assert.Equal(0, rig.LocalEulerAngles.X, 0.01f);
        // The two vertical drags had no sideways part, so the yaw from the first drag must have
        // survived them.
        Assert.Equal(yaw, rig.LocalEulerAngles.Y, 0.01f);

        game.Wheel(start, 2);
        Assert.True(Lens(game).FieldOfView < fov);
        game.Wheel(start, 50);
        // A smaller field of view is a closer view. Fifty notches run into the lower limit, which
        // is why an exact value can be expected.
        Assert.Equal(20, Lens(game).FieldOfView);

        LobbyBackgroundCameraController.ResetTransform();
        Assert.Equal(Vector3.Zero, rig.LocalEulerAngles);
        Assert.Equal(fov, Lens(game).FieldOfView);
        TimelineEvents.IsViewMode = false;
    }

    [Fact]
    public void The_follower_reaches_its_still_target_exactly_at_the_scaled_offset_and_comes_back_to_its_start()
    {
        using var game = Lobby.With();
        var camera = game.Need("Lobby Camera");
        var follow = camera.Get<FollowCam>()!;
        // Kept in local coordinates, since coming back means the same place under the parent.
        var startLocal = camera.LocalPosition;
        var target = new Node("Target") { Position = new Vector3(1, 0, 2) };
        game.World.ActiveScene.Add(target);
        var animalOffset = new Vector3(0, 0.4f, 0);

        follow.SetTarget(target, animalOffset, 0.5f);
        game.Wait(seconds: 4);

        Assert.True(follow.follow);
        // The two offsets are added first and scaled together: at a scale of 0.5 the animal's 0.4
        // of height adds only 0.2.
        var goal = target.Position + (follow.adjustPosition + animalOffset) * 0.5f;
        Assert.True(Vector3.Distance(goal, camera.Position) < 1e-3f);
        Assert.Equal(46, camera.LocalEulerAngles.X, 0.1f);

        // The target moves without a new SetTarget. The follower has to notice by itself and close
        // the gap fully within a second, not trail behind.
        target.Position += new Vector3(0.5f, 0, 0);
        game.Wait(seconds: 1);
        Assert.True(Vector3.Distance(target.Position + (follow.adjustPosition + animalOffset) * 0.5f, camera.Position) < 1e-3f);

        follow.Stop();
        game.Wait(seconds: 2.5f);
        // Stop does not end it at once: it first travels home and then switches itself off. The
        // exact comparison below needs it to land on the start and not merely near it.
        Assert.False(follow.Enabled);
        Assert.Equal(startLocal, camera.LocalPosition);
    }

    /// <summary>Level 1 is on the sandbar, with rocks; level 4 on the meadow, with a pond.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void A_close_up_of_a_creature_just_past_a_rock_comes_in_along_its_line_of_sight_to_stand_clear_of_it_but_not_over_a_pond(int level, bool pond)
    {
        using var game = Lobby.With(level: level);
        var camera = game.Need("Lobby Camera");
        var follow = camera.Get<FollowCam>()!;
        var surface = game.World.FindObjectOfType<NavSurface>()!;
        var area = surface.Area!;
        var block = area.Obstacles.Where(o => float.IsPositiveInfinity(o.Height) != pond).MaxBy(static o => o.Radius);
        // The creature stands just beyond it, seen from the camera's side; the plain offset lands on its middle.
        var target = new Node("Target") { Position = surface.ToWorld(block.Center + new Vector2(0, block.Radius + 0.05f)) };
        game.World.ActiveScene.Add(target);
        // Undoes the target's shift past the block, turned from area units into world units by the
        // scale. With a radius of 0.5 and a scale of 2 the target lies 1.1 world units beyond the
        // middle and the offset goes 1.1 back, which leaves the camera 3 above the middle.
        var offset = new Vector3(0, 3, -(block.Radius + 0.05f) * surface.Scale);

        follow.SetTarget(target, offset, 1);
        game.Wait(seconds: 4);

        var plain = target.Position + offset;
        if (pond)
        {
            // Over the pond the camera must keep the plain offset, so the checks on stepping aside
            // do not apply and the test ends here.
            Assert.True(Vector3.Distance(plain, camera.Position) < 1e-3f, $"over the pond it moved to {camera.Position}, not {plain}");
            return;
        }
        var at = surface.ToArea(camera.Position);
        // Tested against every obstacle, as a step out of one could end inside its neighbour.
        Assert.All(area.Obstacles, o => Assert.True(Vector2.Distance(at, o.Center) >= o.Radius, $"inside the scenery at {o.Center}"));
        var moved = camera.Position - plain;
        // The cross product of two unit vectors is the sine of the angle between them, near 0 when
        // they are parallel. The length is tested first because a zero move cannot be normalised.
        Assert.True(moved.Length() > 0.01f && Vector3.Cross(Vector3.Normalize(moved), Vector3.Normalize(camera.Forward)).Length() < 0.01f,
            $"moved {moved} off its line of sight {camera.Forward}");
        // The sine above is also 0 for a move straight backwards, so this check is what makes the
        // direction inwards.
        Assert.True(Vector3.Distance(camera.Position, target.Position) < offset.Length(), "it should only come nearer");
    }

    [Fact]
    public void In_its_close_up_an_animal_that_walks_off_with_its_back_to_the_camera_is_soon_seen_from_its_front_and_keeps_its_way()
    {
        using var closeUp = new AnimalCloseUp();
        var (game, animal, camera) = (closeUp.Game, closeUp.Animal, closeUp.Camera);
        var ai = animal.Get<AnimalAIComponent>()!;
        // Facing is the cosine of the angle between the animal's heading and the way to the
        // camera, so above 0.5 means within 60 degrees.
        Assert.True(closeUp.Facing() > 0.5f, $"the close-up starts behind it: it faces {animal.Forward}, the camera lies {camera.Position - animal.Position}");

        // Sent straight away from the camera, across the island: its back is all the camera sees, at first.
        var away = new Vector3(camera.Forward.X, 0, camera.Forward.Z);
        // Without its height the direction lies along the ground, and normalised it gives a walk
        // of 6 units. The nearest standing point may lie off that line, so the walk is later
        // judged against the destination itself.
        var destination = ai.NearestStandingPoint(animal.Position + Vector3.Normalize(away) * 6);
        var from = animal.Position;
        ai.ForceMove(destination, 5);
        // Long enough for the animal to turn away and too short for the camera to come round.
        // Without this look from behind, the later front view would prove nothing.
        game.Wait(seconds: 0.4f);
        Assert.True(closeUp.Facing() < 0, "it should be walking away from the camera");

        game.Wait(seconds: 2.6f);
        Assert.True(closeUp.Facing() > 0.5f, $"after a moment the camera should see its face, not {closeUp.Facing():F2}");
        var walked = animal.Position - from;
        // Above 0.9 means within about 26 degrees of the straight way. It shows that the face came
        // into view because the camera moved, not because the animal turned back.
        Assert.True(Vector2.Dot(AnimalCloseUp.Flat(walked), AnimalCloseUp.Flat(destination - from)) > 0.9f, "the animal goes its own way");
        Assert.True(Vector3.Distance(camera.Position, animal.Position) < 12, "the camera keeps up");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_its_close_up_an_animal_that_stands_with_its_back_to_the_camera_is_soon_seen_from_its_front()
    {
        using var closeUp = new AnimalCloseUp();
        var (game, animal, camera) = (closeUp.Game, closeUp.Animal, closeUp.Camera);

        // It stops where it is and turns its back: nothing of its own will turn it round again.
        animal.Get<AnimalAIComponent>()!.Enabled = false;
        // The path has to go as well as the AI, since the agent could still walk along it and turn
        // the animal.
        animal.Get<NavAgent>()!.ResetPath();
        var looked = AnimalCloseUp.Flat(camera.Forward);
        // Gives the animal the camera's own heading, which turns its back to it. Flat puts z into
        // Y, so a camera looking along +x gives (1, 0) and a yaw of 90 degrees.
        animal.Rotation = MathX.Euler(0, MathF.Atan2(looked.X, looked.Y) * MathX.Rad2Deg, 0);
        var turned = animal.Rotation;
        game.Wait(seconds: 1);
        Assert.True(closeUp.Facing() < 0, "a moment is too soon to go round");

        // With the second above this makes 4.5 s: the camera waits a while before it goes round,
        // then has to be done by now.
        game.Wait(seconds: 3.5f);
        Assert.True(closeUp.Facing() > 0.5f, $"the camera should have come round to its face, not {closeUp.Facing():F2}");
        // The animal has not turned at all, so the camera did all the moving.
        Assert.Equal(turned, animal.Rotation);
        Assert.Empty(game.Errors);
    }

    /// <summary>A small lobby's one animal in its close-up, once the camera has come in.</summary>
    sealed class AnimalCloseUp : IDisposable
    {
        /// <summary>
        /// Set up before the constructor's body runs, which needs the lobby's managers and nodes to
        /// be there.
        /// </summary>
        public GameDriver Game { get; } = Lobby.With(board: [3], record: 3, level: 4);
        public Node Animal { get; }
        public Node Camera { get; }

        public AnimalCloseUp()
        {
            // The animal's node carries the name of its prefab, so the data table's entry for id 3
            // tells which node to look for.
            var prefab = Menagerie.Game.Data.LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[3].Prefab;
            Animal = Game.Need(prefab);
            Camera = Game.Need("Lobby Camera");
            Game.Wait(seconds: 1);
            var top = (Menagerie.Game.UI.UILobbyTop)Menagerie.Game.UI.GUIManager.Instance!.GetUI(Menagerie.Game.UI.UIType.LobbyTop)!;
            top.PlayAnimalViewMode(3);
            // Time for the camera to come in; a test that uses this class starts from the finished
            // close-up.
            Game.Wait(seconds: 2.5f);
        }

        /// <summary>
        /// Keeps only the heading, so the camera's height above the animal does not count. The
        /// vector needs some horizontal part, as a vertical one has no length left to normalise.
        /// </summary>
        public static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));

        /// <summary>1 when the animal looks straight at the camera, −1 when its back is to it.</summary>
        public float Facing() => Vector2.Dot(Flat(Animal.Forward), Flat(Camera.Position - Animal.Position));

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_wide_window_draws_the_resting_lobby_larger_but_a_present_and_a_close_up_at_their_own_framing()
    {
        // The zoom a wide window may take; an upright one, as here, takes none of it whatever it allows.
        using var game = Lobby.With(board: [2, 2], level: 3);
        var lens = Lens(game);
        float wide = Content.Islands.IslandCamera.WideZoom;
        game.Wait(seconds: 1);
        // Once the lobby rests, the lens carries the island's full allowance. A value of 1, as
        // expected further down, adds no zoom.
        Assert.Equal(wide, lens.WideZoom, 3);

        game.Drag(game.Slot(0), game.Slot(1));
        // The merge of the two animals leads to a present, which appears after a delay, so the
        // test waits for it for up to 10 s. The zoom must already be back at 1 when it shows.
        Assert.True(game.WaitUntil(() => game.Find("Present Touch") is { ActiveInHierarchy: true }, 10));
        Assert.Equal(1, lens.WideZoom, 3);
        // Opening the present also puts animal 3 on the island, where the close-up below looks for
        // it.
        Assert.True(game.TakeReveal());
        game.Wait(seconds: 1);
        Assert.Equal(wide, lens.WideZoom, 3);

        var top = (Game.UI.UILobbyTop)Game.UI.GUIManager.Instance!.GetUI(Game.UI.UIType.LobbyTop)!;
        top.PlayAnimalViewMode(3);
        game.Wait(seconds: 1);
        Assert.Equal(1, lens.WideZoom, 3);
        game.Press(Key.Escape);
        game.Wait(seconds: 3);
        Assert.Equal(wide, lens.WideZoom, 3);
    }

    [Fact]
    public void An_animal_is_drawn_fine_in_its_close_up_and_coarse_again_once_the_camera_is_back()
    {
        using var game = Lobby.With(board: [3], record: 3);
        var prefab = Game.Data.LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[3].Prefab;
        var detail = game.Need(prefab).Get<IDetailLevel>()!;
        var top = (Game.UI.UILobbyTop)Game.UI.GUIManager.Instance!.GetUI(Game.UI.UIType.LobbyTop)!;
        game.Wait(seconds: 1);
        // The level of detail in the resting lobby. It is read after a second and serves both as
        // the floor for the close-up and as the exact value to return to.
        float crowd = detail.Detail;

        top.PlayAnimalViewMode(3);
        game.Wait(seconds: 3);
        Assert.True(detail.Detail > crowd, $"the close-up draws the animal at detail {detail.Detail}");

        game.Press(Key.Escape);
        game.Wait(seconds: 3);
        Assert.Equal(crowd, detail.Detail);
    }

    [Fact]
    public void A_close_up_fades_the_animals_in_its_way_until_the_camera_is_back()
    {
        // Level 8 opens the third island. With every creature owned it is crowded enough for some
        // to stand between the camera and the one it visits.
        using var game = IslandLifeTests.Everyone(level: 8);
        var animals = game.Need("Animals");
        var prefab = Game.Data.LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[101].Prefab;
        var followed = game.Need(prefab);
        var top = (Game.UI.UILobbyTop)Game.UI.GUIManager.Instance!.GetUI(Game.UI.UIType.LobbyTop)!;
        // Reads the tint of the first mesh found under the creature and takes it for the whole
        // animal.
        float Alpha(Node creature) => creature.GetInChildren<MeshRenderer>()!.Tint.A;
        game.Wait(seconds: 2);
        // All start fully opaque, so a faded one later is the work of the close-up.
        Assert.All(animals.Children, c => Assert.Equal(1, Alpha(c)));

        top.PlayAnimalViewMode(101);
        game.Wait(seconds: 3);
        Assert.Equal(1, Alpha(followed));
        // The animal followed was just found at 1, so a match here has to be another one.
        Assert.Contains(animals.Children, c => c.GetInChildren<MeshRenderer>() is { Tint.A: < 0.5f });

        game.Press(Key.Escape);
        game.Wait(seconds: 3);
        Assert.All(animals.Children, c => Assert.Equal(1, Alpha(c)));
    }

    [Fact]
    public void A_close_up_fades_the_scenery_between_the_camera_and_a_creature_behind_a_rock_and_only_while_it_hides_it()
    {
        using var game = Lobby.With();
        var follow = game.Need("Lobby Camera").Get<FollowCam>()!;
        var surface = game.World.FindObjectOfType<NavSurface>()!;
        var scenery = game.Need("Scenery").Get<MeshRenderer>()!;
        // Ground and scenery are separate renderers, which lets the rock fade while the land under
        // it stays solid.
        var ground = game.Need("Ground").Get<MeshRenderer>()!;
        var rock = surface.Area!.Obstacles.Where(o => !float.IsPositiveInfinity(o.Height)).MaxBy(static o => o.Radius);
        // Just past the rock from the camera, seen low across it.
        var target = new Node("Target") { Position = surface.ToWorld(rock.Center + new Vector2(0, rock.Radius + 0.05f)) };
        game.World.ActiveScene.Add(target);

        // Low and far back, so that the line of sight runs through the rock. In area units with a
        // radius of 1 and the rock's middle at 0, the target is at 1.05, the camera at −2.95 and
        // the rock between −1 and 1.
        follow.SetTarget(target, new Vector3(0, 0.3f, -4 * rock.Radius * surface.Scale), 1);
        game.Wait(seconds: 3);
        Assert.True(scenery.Tint.A < 0.5f, $"the rock in the way is drawn at {scenery.Tint.A}");
        Assert.Equal(1, ground.Tint.A);

        // Now on the camera's side, 4 world units clear of the rock's edge; the division turns
        // them into area units. With a radius of 1 and a scale of 2 the target is at −3 and the
        // camera follows to −7, which leaves the rock behind the target.
        target.Position = surface.ToWorld(rock.Center - new Vector2(0, rock.Radius + 4 / surface.Scale));
        game.Wait(seconds: 3);
        Assert.Equal(1, scenery.Tint.A);
        follow.Stop();
    }

    [Fact]
    public void A_close_up_fades_a_treetop_that_hides_only_the_head_of_a_creature_seen_side_on()
    {
        using var game = Lobby.With();
        var follow = game.Need("Lobby Camera").Get<FollowCam>()!;
        var surface = game.World.FindObjectOfType<NavSurface>()!;
        // A small treetop of the island's own, out of the way until the camera has come in.
        var treetop = new Node("Treetop") { Position = new Vector3(0, -50, 0) };
        var leaves = treetop.Add(new MeshRenderer { Mesh = new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(0.3f), 0.05f).Build("Treetop") });
        // Hung beside the scenery before the close-up begins, so it counts as part of the island
        // when the camera comes in.
        game.Need("Scenery").Parent!.AddChild(treetop);
        // Two units long, head first towards +x, the camera behind it on −z: the head sticks out to the right.
        var target = new Node("Target") { Position = surface.ToWorld(surface.Area!.ClosestPoint(surface.Area.Centroid, 2)), EulerAngles = new Vector3(0, 90, 0) };
        var body = new Node("Body");
        // The box is 2 long along z. The target's yaw of 90 degrees lays it along x, from −1 to 1
        // about the target.
        body.Add(new MeshRenderer { Mesh = new MeshBuilder().RoundedBox(new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, 2), 0.05f).Build("Body") });
        target.AddChild(body);
        game.World.ActiveScene.Add(target);

        follow.SetTarget(target, new Vector3(0, 3, -4), 1);
        game.Wait(seconds: 3);
        var eye = follow.Node.Position;
        // Near the end of the body, which reaches 1, and at half its height.
        var head = target.Position + new Vector3(0.8f, 0.2f, 0);
        // On the line from head to eye, 30 % of the way up. The line from the body's middle passes
        // 0.8 × 0.7 = 0.56 to the side there, well beyond the treetop's half width of 0.15, so a
        // check of the middle alone would miss it.
        treetop.Position = head + (eye - head) * 0.3f;
        game.Wait(seconds: 1);
        Assert.True(leaves.Tint.A < 0.5f, $"the treetop over the head is drawn at {leaves.Tint.A}");

        treetop.Position = new Vector3(0, -50, 0);
        game.Wait(seconds: 1);
        // Moving the treetop away is enough to bring it back, with the close-up still running.
        Assert.Equal(1, leaves.Tint.A);
        follow.Stop();
    }

    [Fact]
    public void In_her_close_up_a_fairy_keeps_her_face_to_the_camera_as_she_flies_and_turns_back_to_her_way_after()
    {
        using var game = IslandLifeTests.Everyone(level: 8);
        var camera = game.Need("Lobby Camera");
        var fairy = game.Need("Fairy_1").Get<FairyAIComponent>()!;
        // The model turns separately from the node that flies, so her face is read from the model
        // and her way from the node.
        var model = fairy.model!;
        var top = (Game.UI.UILobbyTop)Game.UI.GUIManager.Instance!.GetUI(Game.UI.UIType.LobbyTop)!;
        static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));
        game.Wait(seconds: 2);

        top.PlayFairyViewMode(1);
        game.Wait(seconds: 2.5f);
        var start = fairy.Node.Position;
        // Sixteen looks half a second apart cover 8 s of flight, so a face that drifts away
        // between start and end is caught. Above 0.8 means within about 37 degrees.
        for (int look = 0; look < 16; look++)
        {
            float facing = Vector2.Dot(Flat(model.Forward), Flat(camera.Position - model.Position));
            Assert.True(facing > 0.8f, $"at {look * 0.5f} s she faces {model.Forward}, the camera lies {camera.Position - model.Position}");
            game.Wait(seconds: 0.5f);
        }
        // A fairy hanging still could face the camera without effort; this makes sure that she was
        // under way during the looks.
        Assert.True(Vector3.Distance(start, fairy.Node.Position) > 0.05f, "she should fly on");

        game.Press(Key.Escape);
        game.Wait(seconds: 3);
        // The model's own yaw is back to zero, so she looks where her node is heading. DeltaAngle
        // measures the short way round: a reading of 359.99 counts as −0.01 and not as almost a
        // full turn.
        Assert.Equal(0, MathX.DeltaAngle(0, model.LocalEulerAngles.Y), 1);
    }
}
