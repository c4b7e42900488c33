using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Monkey;

/// <summary>
/// A player with no plan: clicks where things take hits and anywhere else, drags, the back key, the wheel,
/// pauses, adverts that fail or are cut short, the device clock moved both ways, language changes, and the
/// game killed or closed and started again. After every action it checks what must always hold, and now and
/// then that ordinary input still leads back to the board.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>How many of the last actions a failure repeats.</summary>
    const int Remembered = 12;

    readonly GameDriver game;
    readonly Random random;
    readonly Queue<string> recent = new();
    readonly DateTimeOffset startedAt;
    TimeSpan skipped;
    int errorsChecked;

    public MonkeyRun(GameDriver game, Random random)
    {
        this.game = game;
        this.random = random;
        startedAt = game.Clock.GetUtcNow();
    }

    /// <summary>Game time played, without the hours the clock was moved on.</summary>
    public TimeSpan Played => game.Clock.GetUtcNow() - startedAt - skipped;

    public int Actions { get; private set; }
    public int Restarts { get; private set; }
    public int Recoveries { get; private set; }

    /// <summary>The game minute and the last actions, for a failure's report.</summary>
    public string Trail => $"at game minute {Played.TotalMinutes:0.0}, after: {string.Join(" | ", recent)}";

    /// <summary>Plays for the given game time; a <see cref="MonkeyFailure"/> names the first fault found.</summary>
    public void Play(TimeSpan length)
    {
        Recover();
        var nextRecovery = Played + Minutes(2, 5);
        while (Played < length)
        {
            Act();
            Actions++;
            Check();
            if (Played >= nextRecovery)
            {
                Recover();
                nextRecovery = Played + Minutes(2, 5);
            }
        }
        Recover();
        Check();
    }

    TimeSpan Minutes(double min, double max) => TimeSpan.FromMinutes(min + random.NextDouble() * (max - min));

    void Note(string action)
    {
        recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Played.TotalMinutes:0.0} {action}"));
        while (recent.Count > Remembered) recent.Dequeue();
    }

    // ---- the actions ---------------------------------------------------------------------------------------

    void Act()
    {
        int roll = random.Next(100);
        switch (roll)
        {
            case < 34: ClickTarget(); break;
            case < 42: ClickAnywhere(); break;
            case < 56: DragBetweenSlots(); break;
            case < 60: DragElsewhere(); break;
            case < 68: Escape(); break;
            case < 71: Wheel(); break;
            case < 80: Pause(TimeSpan.FromSeconds(0.5 + random.NextDouble() * 6)); break;
            case < 81: Pause(Minutes(0.5, 3)); break;
            case < 84: SteerAdverts(); break;
            case < 86: MoveClock(forwards: true); break;
            case < 88: MoveClock(forwards: false); break;
            case < 91: ChangeLanguage(); break;
            case < 94: Kill(); break;
            case < 97: Restart(); break;
            default: Recover(); break;
        }
    }

    Vector2 ScreenSize => game.World.Screen.Size;

    Vector2 Jitter(Vector2 at) => at + new Vector2(random.Next(-12, 13), random.Next(-12, 13));

    static UIMergeSlotController? Board(GameDriver game) => game.World.FindObjectOfType<UIMergeSlotController>();

    /// <summary>Clicks one of the things drawn to take a click: a button, a board slot, a popup's parts, the island.</summary>
    void ClickTarget()
    {
        var targets = new List<Node>();
        var buttons = new List<Engine.UI.Button>();
        foreach (var scene in game.World.LoadedScenes.Append(game.World.Persistent))
            foreach (var root in scene.Roots)
                root.GetAllInChildren(buttons);
        targets.AddRange(buttons.Where(static b => b.Node.ActiveInHierarchy && b.Interactable && b.Node.Rect is not null).Select(static b => b.Node));
        if (Board(game) is { } board) targets.AddRange(board.mergeSlots.Where(static s => s.Node.ActiveInHierarchy).Select(static s => s.Node));
        if (targets.Count == 0 || random.Next(10) == 0)
        {
            Note("tap the island");
            game.Click(Jitter(game.IslandPoint));
            return;
        }
        var target = targets[random.Next(targets.Count)];
        Note("click " + target.Name);
        game.Click(Jitter(GameDriver.CenterOf(target)));
    }

    void ClickAnywhere()
    {
        var at = new Vector2(random.NextSingle() * ScreenSize.X, random.NextSingle() * ScreenSize.Y);
        Note(string.Create(CultureInfo.InvariantCulture, $"click ({at.X:0}, {at.Y:0})"));
        game.Click(at);
    }

    void DragBetweenSlots()
    {
        if (Board(game) is not { } board)
        {
            ClickAnywhere();
            return;
        }
        var slots = board.mergeSlots;
        var filled = slots.Where(static s => s.slotComponent is not null).ToList();
        var from = filled.Count > 0 && random.Next(5) > 0 ? filled[random.Next(filled.Count)] : slots[random.Next(slots.Count)];
        var to = slots[random.Next(slots.Count)];
        Note($"drag slot {slots.IndexOf(from)} to slot {slots.IndexOf(to)}");
        game.Drag(Jitter(GameDriver.CenterOf(from.Node)), Jitter(GameDriver.CenterOf(to.Node)), random.Next(2, 20));
    }

    /// <summary>A drag that starts or ends off the board: into the basket, onto the island, across a list.</summary>
    void DragElsewhere()
    {
        Vector2 Anywhere() => new(random.NextSingle() * ScreenSize.X, random.NextSingle() * ScreenSize.Y);
        var board = Board(game);
        Vector2 from = board is not null && random.Next(2) == 0 ? GameDriver.CenterOf(board.mergeSlots[random.Next(board.mergeSlots.Count)].Node) : Anywhere();
        Vector2 to = random.Next(3) == 0 && game.Find("Basket") is { ActiveInHierarchy: true } basket ? GameDriver.CenterOf(basket) : Anywhere();
        Note(string.Create(CultureInfo.InvariantCulture, $"drag ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0})"));
        game.Drag(from, to, random.Next(2, 30));
    }

    void Escape()
    {
        Note("back key");
        game.Press(Key.Escape);
    }

    void Wheel()
    {
        float steps = random.Next(1, 4) * (random.Next(2) == 0 ? -1 : 1);
        Note($"wheel {steps}");
        game.Wheel(Jitter(game.IslandPoint), steps);
    }

    void Pause(TimeSpan length)
    {
        Note($"wait {length.TotalSeconds:0} s");
        game.Wait((float)length.TotalSeconds);
    }

    /// <summary>From now on adverts fail to load, fail to show, or work; one that shows may be cut short by the clicks.</summary>
    void SteerAdverts()
    {
        var adverts = game.Services.Adverts;
        int mode = random.Next(3);
        adverts.FailLoads = mode == 1;
        adverts.FailShows = mode == 2;
        Note(mode switch { 1 => "adverts fail to load", 2 => "adverts fail to show", _ => "adverts work" });
        game.Frames();
    }

    /// <summary>The device clock moves while the game runs: on by hours or days, or set back by minutes to days.</summary>
    void MoveClock(bool forwards)
    {
        var by = random.Next(3) switch
        {
            0 => TimeSpan.FromMinutes(random.Next(5, 120)),
            1 => TimeSpan.FromHours(random.Next(2, 30)),
            _ => TimeSpan.FromDays(random.Next(1, 4)),
        };
        Note((forwards ? "clock on by " : "clock back by ") + by);
        if (forwards)
        {
            game.JumpClock(by);
            skipped += by;
        }
        else game.JumpClock(-by);
        game.Frames(2);
    }

    /// <summary>Through the settings popup to the language list, a language, and okay (or, now and then, cancel).</summary>
    void ChangeLanguage()
    {
        Note("change the language");
        if (!ClickNamed("Settings Button") || !ClickNamed("Button Language")) return;
        var languages = new List<Engine.UI.Button>();
        game.Find("Languages")?.GetAllInChildren(languages);
        if (languages.Count > 0)
        {
            var chosen = languages[random.Next(languages.Count)].Node;
            Note("choose " + chosen.Name);
            game.Click(chosen);
        }
        ClickNamed(random.Next(5) == 0 ? "Button Cancel" : "Button Okay", inTopPopup: true);
    }

    bool ClickNamed(string name, bool inTopPopup = false)
    {
        var node = inTopPopup
            ? GUIManager.Instance?.PopupController.Popups.OfType<UIPopupBase>().LastOrDefault()?.Node.FindDeep(name)
            : game.Find(name);
        if (node is not { ActiveInHierarchy: true }) return false;
        game.Click(node);
        game.Wait(0.5f);
        return true;
    }

    // ---- restarts ------------------------------------------------------------------------------------------

    /// <summary>The process dies: what the last frame did not commit is gone. The next start must show what was stored.</summary>
    void Kill()
    {
        Note("kill");
        Cycle(game.Kill, "kill");
    }

    /// <summary>The window is closed (the game pauses and saves) and opened again, at once or after a time away.</summary>
    void Restart()
    {
        var away = random.Next(3) switch
        {
            0 => TimeSpan.Zero,
            1 => TimeSpan.FromMinutes(random.Next(1, 240)),
            _ => TimeSpan.FromDays(random.Next(1, 3)),
        };
        Note("close and start again after " + away);
        skipped += away;
        Cycle(() => game.Restart(away), "restart");
    }

    /// <summary>Ends the game one way or another and starts it again: neither may log an error or lose what was stored.</summary>
    void Cycle(Action end, string how)
    {
        var before = StoredNow();
        var log = game.Log;
        end();
        FailOnNewErrors(log);
        errorsChecked = 0;
        Restarts++;
        // The board as loaded, before boosters or boxes have had a frame to change it.
        if (!game.WaitUntil(() => game.World.ActiveScene.Name == "Lobby" && Board(game) is not null, 30))
            throw new MonkeyFailure($"the lobby did not load after a {how}");
        var loaded = Keepsakes.Shown(game, Board(game)!);
        if (!game.WaitUntil(static () => Game.Foundation.SceneManager.Instance is { IsLoading: false }, 30))
            throw new MonkeyFailure($"the lobby's transition did not end after a {how}");
        Check();
        if (before is not null && Keepsakes.Lost(before, loaded) is { } lost)
            throw new MonkeyFailure($"after a {how}: {lost}");
    }

    Keepsakes? StoredNow() => Board(game) is { } board ? Keepsakes.Stored(game, board.mergeSlots.Count) : null;

    // ---- the checks ----------------------------------------------------------------------------------------

    void Recover()
    {
        Recoveries++;
        Recovery.Recover(game, how =>
        {
            Note(how);
            Cycle(game.Restart, how);
        });
        CheckStoredBoard();
    }

    void FailOnNewErrors(Host.RecordingLogSink log)
    {
        var logged = log.Errors.Select(static e => e.Message).ToList();
        if (logged.Count > errorsChecked) throw new MonkeyFailure("the game logged an error: " + logged[errorsChecked]);
        errorsChecked = logged.Count;
    }

    /// <summary>No error logged, no balance below zero; a window closed through the quit question opens again.</summary>
    void Check()
    {
        FailOnNewErrors(game.Log);
        CheckBalances();
        if (game.World.QuitRequested)
        {
            Note("the game quit");
            Cycle(game.Restart, "quit");
        }
        if (Calm) CheckStoredBoard();
    }

    void CheckBalances()
    {
        if (UserManager.Instance is not { } user) return;
        var negative = new List<string>();
        if (user.Coin.Sign < 0) negative.Add("coins " + user.Coin);
        if (user.Cash < 0) negative.Add("gems " + user.Cash);
        if (user.GoldSkillCount < 0) negative.Add("gold-skill charges " + user.GoldSkillCount);
        if (user.mysteriousAnimalEvent is { } ev && (ev.CurrentBoxCount < 0 || ev.CurrentPremiumBoxCount < 0))
            negative.Add($"event boxes {ev.CurrentBoxCount} + {ev.CurrentPremiumBoxCount}");
        if (game.Profile.TryGet(UserManager.CoinKey, out var stored) && stored.Text?.StartsWith('-') == true) negative.Add("stored coins " + stored.Text);
        if (negative.Count > 0) throw new MonkeyFailure("a balance fell below zero: " + string.Join(", ", negative));
    }

    /// <summary>No finger on the board, no merge, item or box on its way: the board shown is the board stored.</summary>
    bool Calm =>
        Board(game) is { isEnableSlotTouchDown: false, isDragging: false } board && !TimelineEvents.IsTimelinePlaying
        && board.mergeSlots.All(static s => !s.isMerging && s.slotComponent is not { isDestroying: true } && s.afterImageAnimal is null)
        && UserManager.Instance is { DestinedExp: 0 };

    void CheckStoredBoard()
    {
        if (!Calm || Board(game) is not { } board) return;
        var shown = Keepsakes.Shown(game, board);
        var stored = Keepsakes.Stored(game, board.mergeSlots.Count);
        if (Keepsakes.Differs(stored, shown) is { } difference) throw new MonkeyFailure("the board differs from the stored one: " + difference);
    }
}
