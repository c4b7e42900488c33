/*
 * Builds the busy overlay as a node tree: a root canvas at order 1000, above the toasts' 900,
 * holding a dim raycast-blocking cover with a 120-unit sparkle that Spin keeps turning.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Game.UI;

namespace Menagerie.Content.Widgets;

/// <summary>The busy indicator: a dimmed blocker with a turning sparkle.</summary>
public static class Indicator
{
    public static Node Build()
    {
        var spinner = Ui.Image("Image", "Icons/sparkle", Ui.At(0, 0, 120, 120));
        spinner.Add(new Spin { DegreesPerSecond = -240 });
        var background = Ui.Cover("Image Background", Palette.Dim);
        background.AddChild(spinner);
        var root = Ui.RootCanvas("Indicator", 1000, Ui.Fill("Parent", background));
        root.Add(new UIIndicator());
        return root;
    }
}
