using System.Numerics;
using Menagerie.Content.Debug;
using Menagerie.Content.Islands;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Content.Scenes;

/// <summary>The lobby: the island in its sea under the sky, the screens over it, and the scene's master.</summary>
public static class LobbyScene
{
    public static void Build(Scene scene)
    {
        // The rig stands at the island's middle, so turning and tilting it orbits the camera about the island.
        var rig = new Node("Lobby Camera Rig") { Position = IslandCamera.Centre };
        var centre = rig.AddChild(new Node("Center"));
        var camera = rig.AddChild(new Node("Lobby Camera"));
        var lens = camera.Add(new Camera { Clear = ClearMode.Sky, CullingMask = 1 });
        IslandCamera.ApplyTo(lens);
        var follow = camera.Add(new FollowCam());
        camera.Add(new WideZoomEase { lens = lens, follow = follow });
        rig.Add(new LobbyBackgroundCameraController { cam = lens, center = centre, follow = follow, dragThresholdUnits = IslandCamera.DragThresholdUnits });
        scene.Add(rig);
        var sun = new Node("Sun");
        var light = sun.Add(new Lighting());
        scene.Add(sun);
        SetMood(IslandMood.Day, lens, light);
        // The player's own island, which the scene master then shows: it is modelled once.
        var stage = new IslandStage(CurrentIsland.Number);
        scene.Add(stage.Root);
        var clearing = camera.Add(new CloseUpClearing { follow = follow, stage = stage });

        // Floating coins, merge bursts and experience orbs fly over the screens, below the popups.
        var effects = Ui.Layer("Effects", 20);
        var reveal = CutScenes.Reveal.Layer();
        scene.Add(Ui.RootCanvas("UI Root", 0, effects, reveal, Ui.Fill("Popup Root")));
        var (_, present) = CutScenes.Reveal.Box(stage, camera, reveal);
        clearing.box = present;
        var intro = new Node("Director (Intro)");
        var introDirector = intro.Add(new Engine.Animation.Director { Cutscene = CutScenes.Reveal.Intro() });
        scene.Add(intro);

        // Where the lobby's cut-scenes send their signals.
        var timeline = new Node("Timeline Events");
        timeline.Add(new TimelineEvents());
        scene.Add(timeline);

        var master = new Node("SceneMaster");
        var clips = master.Add(new AudioClipBox());
        var sceneMaster = master.Add(new LobbySceneMaster
        {
            audioClipBox = clips,
            textParent = effects,
            animalParent = stage.Animals,
            modeTransform = stage.Model,
            islandWorld = stage,
            startDirector = introDirector,
            animal3DBox = present,
            applyEvening = evening => SetMood(evening ? IslandMood.Evening : IslandMood.Day, lens, light),
        });
        scene.Add(master);

        if (DebugPanels.Wanted(scene.World))
            DebugPanels.Place(scene, light, stage.Keep(new Node("Test Animals")), sceneMaster);
        // The lessons' overlay stays for the whole game once made; a second lobby keeps the first one's.
        scene.Add(Tutorial.TutorialOverlay.Build());
    }

    public static void SetMood(IslandMood mood, Camera camera, Lighting light)
    {
        mood.ApplyTo(camera);
        mood.ApplyTo(light);
    }
}
