using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Text;
using Menagerie.Game.Foundation;

namespace Menagerie.Playtest.Shots;

/// <summary>The logo, the fade into the lobby with its progress bar, the lobby, and a line of text in every language.</summary>
public sealed class StartupShots : ShotSet
{
    public override string Name => "startup";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.Frames(2);
        game.Wait(0.9f);
        context.Camera.Capture(game.World, Path.Combine(folder, "01_logo.png"));
        game.WaitUntil(() => SceneManager.Instance?.IsLoading == true, 5);
        game.Wait(0.5f);
        context.Camera.Capture(game.World, Path.Combine(folder, "02_fade.png"));
        game.WaitUntil(() => SceneManager.Instance is { IsLoading: false }, 10);
        game.Wait(1);
        context.Camera.Capture(game.World, Path.Combine(folder, "03_lobby.png"));
        TextSpecimen.Render(Path.Combine(FileResourceStore.DefaultRoot, "Fonts"), Path.Combine(folder, "04_languages.png"));
    }
}
