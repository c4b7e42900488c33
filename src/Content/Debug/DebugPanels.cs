/*
 * Builds the developers' panels out of small node helpers and binds their buttons to the methods
 * of a LogMonitor and a TestUI. Place is the way in and does not check Wanted itself, so the
 * caller has to ask first. Each call to Place builds a new debug canvas, while the log monitor is
 * added only if the world holds no node of its name. Both builders create their component first,
 * so that buttons can bind to it, then fill its fields, and attach it to a node last.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Debug;
using Menagerie.Game.Island;

namespace Menagerie.Content.Debug;

/// <summary>
/// The developers' panels, placed in the lobby only when the debug panels were asked for: the log monitor
/// (kept across scenes), the test panel behind its button, and the frame counter.
/// </summary>
public static class DebugPanels
{
    /// <summary>
    /// LogMonitorName is also the key by which Place recognises a monitor left from an earlier
    /// lobby.
    /// </summary>
    public const string LogMonitorName = "Log Monitor", TestPanelName = "Test Panel", TestButtonName = "Button Test";
    public const string FrameCounterName = "Frame Counter", CloseTestName = "Button Close Test";
    // Above the popups and the counters over them, so the panels work whatever is open.
    const int DebugOrder = 900, LogOrder = 950;
    /// <summary>
    /// Three columns take 3 × 214 + 2 × 10 = 662 units, which fits the test panel's width of 720.
    /// </summary>
    const float ButtonWidth = 214, ButtonHeight = 70, ButtonGap = 10;
    static readonly Color ConsoleBack = new(0.13f, 0.09f, 0.07f, 0.94f);
    static readonly Color ConsoleInset = new(0.25f, 0.19f, 0.15f, 1f);

    /// <summary>
    /// The presence of the settings service is the switch; nothing inside it is read here.
    /// </summary>
    public static bool Wanted(World world) => world.Platform.Service<DebugSettings>() is not null;

    /// <summary>Adds the panels to the lobby; the log monitor only once, since it outlives the scene.</summary>
    public static void Place(Scene scene, Lighting light, Node animalParent, LobbySceneMaster master)
    {
        // The search covers the whole world, not just this scene, so a monitor carried over from
        // the last visit is found and no second one is made.
        if (scene.World.Find(LogMonitorName) is null) scene.Add(LogMonitor());

        var frame = Ui.Label(FrameCounterName, "", 24, Ui.At(-70, -160, 120, 64, 0.5f, 1), Color.White, Palette.Ink);
        frame.Add(new FrameTextComponent());
        // The panel is built before the button that opens it, because the button's handler
        // captures it. It also receives the frame counter's node, which its frame-rate button
        // works on.
        var panel = TestPanel(light, animalParent, frame, master);
        var open = Pill(TestButtonName, "Test", Ui.At(70, -164, 120, 56, 0.5f, 1), () => panel.SetActive(true), "UI/button_blue");
        scene.Add(OnTop(Ui.RootCanvas("Debug Canvas", DebugOrder, frame, open, panel)));
        // Hidden once the canvas is assembled, so the lobby opens with just the Test button and
        // the frame counter showing.
        panel.SetActive(false);
    }

    /// <summary>A developer's panel stays usable over everything, the lessons' dimming included.</summary>
    static Node OnTop(Node canvas)
    {
        // The sorting layer lifts the canvas above those on other layers; the orders 900 and 950
        // then rank the debug canvases within it, with the log monitor on top.
        canvas.Get<Canvas>()!.SortingLayer = "Overlay";
        return canvas;
    }

    // ---- log monitor -------------------------------------------------------------------------------

    static Node LogMonitor()
    {
        var monitor = new LogMonitor();
        var current = WrappedText("Text Current Log", 22);
        var list = WrappedText("Text Logs", 22);
        var lowMemory = Ui.Label("Text Low Memory", "", 30, Ui.At(0, -26, 300, 44, 0.5f, 1), Palette.Alert);

        // This label starts empty and is handed to the monitor below, which owns its wording; the
        // Close label is fixed, so only that button's node is kept.
        var (formButton, formLabel) = ConsoleButton("Button Shortly", "", Ui.At(-102, -18, 170, 60, 1, 1), monitor.OnClickShortlyButton, Palette.Advert);
        var close = ConsoleButton("Button Close", "Close", Ui.At(-16, -18, 80, 60, 1, 1), monitor.OnClickCloseViewButton, Palette.Alert).Node;
        // The current entry hangs 94 below the top and is 300 high, so it ends at 394; the list
        // below it starts at 408 and takes the remaining height.
        var view = Ui.Box("Log View", Ui.Stretch(16, 120, 16, 170),
            Ui.Solid("Background", ConsoleBack, blocks: true),
            Ui.Label("Title", "Log", 34, Ui.At(24, -22, 200, 54, 0, 1), Color.White, align: TextAnchor.MiddleLeft),
            lowMemory, formButton, close,
            Scroller("Current Log", current, Ui.Stretch(16, 0, 16, 82), height: 300),
            Scroller("Logs", list, Ui.Stretch(16, 16, 16, 408), height: null));
        var reopen = Pill("Button Reopen", "Log", Ui.At(20, 120, 120, 56, 0, 0), monitor.OnClickReopenViewButton, "UI/button_red");

        monitor.objectLogView = view;
        monitor.objectReopenButton = reopen;
        monitor.textCurrentLog = current.Get<Text>();
        monitor.textLogs = list.Get<Text>();
        monitor.textLowMemory = lowMemory.Get<Text>();
        monitor.textShortlyButton = formLabel;
        monitor.contentCurrentLog = current;
        monitor.contentLogs = list;

        // The canvas root itself carries the name that Place looks for. Naming it otherwise would
        // add another monitor on each visit to the lobby.
        var root = OnTop(Ui.RootCanvas(LogMonitorName, LogOrder, view, reopen));
        root.Add(monitor);
        view.SetActive(false);
        reopen.SetActive(false);
        return root;
    }

    /// <summary>Rich text that grows downwards with its lines, hanging from the top of a scroll view.</summary>
    static Node WrappedText(string name, float size)
    {
        // The width is fixed at 620 so that wrapping has a line length to work with; the height
        // starts at 0 and the size fitter sets it from the text, which gives the scroll view its
        // content length.
        var node = Ui.Label(name, "", size, r => r.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(620, 0)), Color.White, align: TextAnchor.UpperLeft);
        var text = node.Get<Text>()!;
        text.Wrap = true;
        text.RichText = true;
        text.Font = "NotoSans-Bold";
        node.Add(new SizeFitter { FitWidth = false, FitHeight = true, Padding = new Vector2(0, 12) });
        return node;
    }

    /// <summary>A dark inset that scrolls its text by drag or wheel; a fixed height from the top, or the area given.</summary>
    static Node Scroller(string name, Node content, Action<RectTransform> layout, float? height)
    {
        // A given height wins: the view is then hung from the top at a fixed width and the layout
        // argument is not used. With null, the layout alone decides the area.
        Action<RectTransform> place = height is { } h ? r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -94), new Vector2(686, h)) : layout;
        var viewport = Ui.Box(name, place, Ui.Solid("Inset", ConsoleInset), Ui.Box("Viewport", Ui.Stretch(14, 8, 14, 8), content));
        var port = viewport.Child("Viewport")!;
        // The clear image draws nothing but gives drags and the wheel a surface to land on, even
        // where there is no text. The mask then clips the content to the same area.
        port.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        port.Add(new RectMask());
        port.Add(new ScrollRect { Content = content });
        return viewport;
    }

    /// <summary>
    /// Returns the text along with the node, so a caller can reword the button later.
    /// </summary>
    static (Node Node, Text Label) ConsoleButton(string name, string label, Action<RectTransform> layout, Action clicked, Color color)
    {
        var text = Ui.Label("Text", label, 24, Ui.Stretch(8, 6, 8, 6), Color.White, Palette.Ink);
        text.Get<Text>()!.ShrinkToFit = true;
        var node = Ui.Box(name, layout, Ui.Solid("Face", color), text);
        // The button's own node has no image, so its face has to catch the touches.
        node.Child("Face")!.Get<Image>()!.RaycastTarget = true;
        node.Add(new Button()).Clicked += clicked;
        return (node, text.Get<Text>()!);
    }

    // ---- test panel --------------------------------------------------------------------------------

    static Node TestPanel(Lighting light, Node animalParent, Node frame, LobbySceneMaster master)
    {
        // The same node fills both animal parent fields, and the frame counter's node is passed
        // whole, not as its text.
        var test = new TestUI { light = light, animalParent = animalParent, transformAnimalParent = animalParent, frameText = frame, sceneMaster = master };
        var added = Ui.Label("Text Added Animals", "", 24, Ui.At(-170, -86, 300, 64, 0.5f, 1));
        var scale = Ui.Label("Text Scale", "", 28, Ui.At(170, -86, 300, 64, 0.5f, 1));
        test.addedAnimalCount = added.Get<Text>();
        test.textScale = scale.Get<Text>();

        (string Name, string Label, Action Click, string Sprite)[] buttons =
        [
            ("Shadow_Hard", "Hard shadows", test.Shadow_Hard, Grey), ("Shadow_Soft", "Soft shadows", test.Shadow_Soft, Grey), ("Shadow_None", "No shadows", test.Shadow_None, Grey),
            ("AddAnimal_Random", "Add animal", test.AddAnimal_Random, Green), ("ClearAnimals", "Clear animals", test.ClearAnimals, Red), ("FrameTextControll", "Frame rate", test.FrameTextControll, Grey),
            ("IncreaseAnimalParentScale", "Scale +", test.IncreaseAnimalParentScale, Grey), ("DecreaseAnimalParentScale", "Scale −", test.DecreaseAnimalParentScale, Grey), ("ChangeBackground_Daytime", "Daytime", test.ChangeBackground_Daytime, Blue),
            ("ChangeBackground_Evening", "Evening", test.ChangeBackground_Evening, Blue), ("AddExp_5", "Exp +5", test.AddExp_5, Green), ("AddExp_10", "Exp +10", test.AddExp_10, Green),
            ("LevelUp", "Level up", test.LevelUp, Green), ("AddCash_50", "Gems +1000", test.AddCash_50, Green), ("AddGolds_10k", "Coins +10k", test.AddGolds_10k, Green),
            ("ResetGolds", "Coins to 0", test.ResetGolds, Red), ("ChangeLanguage_ko", "한국어", test.ChangeLanguage_ko, Blue), ("ChangeLanguage_en", "English", test.ChangeLanguage_en, Blue),
            .. Enumerable.Range(1, 7).Select(i => ($"ChangeWorld_{i}", $"Island {i}", (Action)(() => test.ChangeWorld(i)), Blue)),
            .. new[] { 0, 1, 2, 5, 10 }.Select(s => ($"SetTimeScale_{s}", $"Time ×{s}", (Action)(() => test.SetTimeScale(s)), Grey)),
            ("ResetData", "Erase all", test.ResetData, Red),
        ];
        // The height starts at 0 and grows with the content. The 31 buttons make 11 rows, 11 × 70
        // + 10 × 10 = 870 units, which from 150 below the top ends at 1020 of the panel's 1150.
        // Twelve rows still fit; a thirteenth would run past the bottom edge.
        var grid = Ui.Box("Buttons", Ui.At(0, -150, 3 * ButtonWidth + 2 * ButtonGap, 0, 0.5f, 1));
        grid.Add(new LayoutGroup { Axis = LayoutAxis.Grid, Columns = 3, CellSize = new Vector2(ButtonWidth, ButtonHeight), Spacing = ButtonGap, FitContent = true });
        foreach (var (name, label, click, sprite) in buttons)
            grid.AddChild(Pill(name, label, r => r.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(ButtonWidth, ButtonHeight)), click, sprite));

        var close = Ui.Image(CloseTestName, "UI/button_close", r => r.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(76, 76)));
        close.Get<Image>()!.RaycastTarget = true;
        close.Add(new Button()).Clicked += test.Close;

        // The dimming cover comes first, behind the panel, and fills the screen around it.
        var panel = Ui.Box(TestPanelName, Ui.Stretch(),
            Ui.Cover("Dim", Palette.Dim),
            Ui.Box("Panel", Ui.At(0, -24, 720, 1150),
                Ui.Image("Back", "UI/panel", r => r.Stretch(), type: ImageType.Sliced),
                Ui.Label("Title", "Test", 40, Ui.At(0, -44, 400, 60, 0.5f, 1)),
                added, scale, grid, close));
        // The component sits on the node that is shown and hidden, so it is active just while the
        // panel is open.
        panel.Add(test);
        return panel;
    }

    /// <summary>
    /// Grey doubles as a marker: Pill compares against it to choose the text colours.
    /// </summary>
    const string Grey = "UI/button_cream", Green = "UI/button_green", Blue = "UI/button_blue", Red = "UI/button_red";

    /// <summary>A small labelled button on one of the shared button faces.</summary>
    static Node Pill(string name, string label, Action<RectTransform> layout, Action clicked, string sprite)
    {
        // The cream face gets plain ink text; any other sprite counts as coloured and gets white
        // text with ink as its second colour.
        bool onColour = sprite != Grey;
        var text = Ui.Label("Text", label, 26, Ui.Stretch(12, 10, 12, 8), onColour ? Color.White : Palette.Ink, onColour ? Palette.Ink : null);
        // Labels vary in length and language while the button's size is fixed, so long ones shrink
        // instead of spilling over.
        text.Get<Text>()!.ShrinkToFit = true;
        var node = Ui.Image(name, sprite, layout, type: ImageType.Sliced);
        node.Get<Image>()!.RaycastTarget = true;
        node.AddChild(text);
        node.Add(new Button()).Clicked += clicked;
        return node;
    }
}
