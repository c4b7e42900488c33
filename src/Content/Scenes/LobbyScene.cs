using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;

namespace Menagerie.Content.Scenes;

/// <summary>The lobby: the island under its sky, the screens over it, and the scene's master.</summary>
public static class LobbyScene
{
    public static void Build(Scene scene)
    {
        var camera = new Node("Lobby Camera") { LocalPosition = new Vector3(0, 9, -13), LocalEulerAngles = new Vector3(30, 0, 0) };
        camera.Add(new Camera { FieldOfView = 38, Clear = ClearMode.Sky, SkyTop = Palette.SkyTop, SkyHorizon = Palette.SkyHorizon, CullingMask = 1 });
        scene.Add(camera);

        var sun = new Node("Sun");
        sun.Add(new Lighting());
        scene.Add(sun);

        scene.Add(Ui.RootCanvas("UI Root", 0, Ui.Fill("Popup Root")));

        var master = new Node("SceneMaster");
        var clips = master.Add(new AudioClipBox());
        master.Add(new LobbySceneMaster { audioClipBox = clips });
        scene.Add(master);
    }
}
