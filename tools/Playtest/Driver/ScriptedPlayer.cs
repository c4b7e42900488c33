using System.Globalization;
using System.Numerics;
using System.Text;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Event;
using Menagerie.Game.Island;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;

namespace Menagerie.Playtest.Driver;

/// <summary>One thing that came during play, at the play time it came, and the merge that brought it (0 before the first).</summary>
public sealed record Moment(string What, int Value, TimeSpan Played, int Merge)
{
    /// <summary>The game clock when it came.</summary>
    public DateTimeOffset At { get; init; }
}

/// <summary>
/// A player who plays the lobby with the pointer, the back key and patience alone, deciding from what the
/// screen shows: the lessons' hand, a waiting present, popups and their buttons, the hold-to-travel button,
/// the board and the buy button. Each turn it does the first thing that applies. It writes down when every
/// grade, level and island came, and fails with a picture of the screen in words when it has nothing to do.
/// </summary>
public sealed class ScriptedPlayer
{
    public const string Grade = "grade", Level = "level", Island = "island", Reveal = "reveal",
        LevelUpPopup = "level-up popup", Hold = "hold", RevealWaiting = "reveal waiting", Advert = "advert",
        Lesson = "lesson", EventStage = "event stage", LoginGift = "login gift", PriceUnit = "price unit",
        LevelLesson = "level lesson";

    /// <summary>The lessons beside the start chain, as <see cref="LevelLesson"/> values: three boosters, auto merge, the event.</summary>
    public const int CoinBoosterLesson = 1, TapBoosterLesson = 2, AutoTouchLesson = 3, AutoMergeLesson = 4, EventLesson = 5;

    /// <summary>What the player's moves are counted as in <see cref="Tally"/>.</summary>
    public const string Bought = "bought", Merged = "merged", Tapped = "tapped", Sold = "sold", Acted = "acted",
        AnimalBox = "animal box", AdvertAnimalBox = "advert animal box", GoldBox = "gold box", AdvertGoldBox = "advert gold box",
        Unwrapped = "unwrapped", AdvertTaken = "advert taken";

    /// <summary>How long the player waits with nothing to do before it gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    static readonly string[] AnswerButtons = ["Button Okay", "Button OK", "Button Collect", "Button Close", "Button Cancel"];
    static readonly string[] AdvertButtons = ["Button AD", "Button AD Cash"];
    const string BuyButtonName = "[tObject1]Buttton Purchase Random";

    readonly GameDriver game;
    readonly List<Moment> journal = [];
    readonly List<string> earlierErrors = [];
    readonly Dictionary<string, int> tally = [];
    readonly DateTimeOffset startedAt;
    TimeSpan away;
    int merges, advertOffers, grade, level, island, lesson;
    bool revealPlaying, eventStoreVisited;
    TimeSpan eventBoardLeft = -TimeSpan.FromHours(1);
    TimeSpan? heldSince;
    TimeSpan idle, lastBuyFailed = -TimeSpan.FromHours(1), waited, longestWait;
    bool moved;

    public ScriptedPlayer(GameDriver game)
    {
        this.game = game;
        startedAt = game.Clock.GetUtcNow();
    }

    public IReadOnlyList<Moment> Journal => journal;

    /// <summary>Every error the game logged in all the sittings so far.</summary>
    public IEnumerable<string> Errors => earlierErrors.Concat(game.Errors);

    /// <summary>Game time spent playing, without the time the game was closed.</summary>
    public TimeSpan Played => game.Clock.GetUtcNow() - startedAt - away;

    /// <summary>Takes every n-th advert offered, every second one by default; 0 takes none.</summary>
    public int TakeAdverts { get; init; } = 2;

    public int Merges => merges;

    /// <summary>How many times the player did each kind of thing, counted by the names above.</summary>
    public IReadOnlyDictionary<string, int> Tally => tally;

    /// <summary>
    /// The longest stretch of this sitting in which the board was free but offered nothing to buy, merge or open,
    /// so that the player could only tap the island or look on.
    /// </summary>
    public TimeSpan LongestWait => longestWait;

    /// <summary>The play time at which <see cref="LongestWait"/> ended.</summary>
    public TimeSpan LongestWaitEnded { get; private set; }

    /// <summary>The player's own choices (adverts, pauses); none keeps it deterministic, taking every n-th advert.</summary>
    public Random? Choices { get; init; }

    /// <summary>With <see cref="Choices"/>, the share of adverts on offer that the player takes.</summary>
    public double AdvertShare { get; init; } = 0.5;

    /// <summary>How long the player looks at the screen after an action before the next, on average.</summary>
    public TimeSpan Think { get; init; }

    /// <summary>How long the player leaves the event board shut after finding nothing more to do on it.</summary>
    public static readonly TimeSpan EventRecheck = TimeSpan.FromMinutes(3);

    /// <summary>Something still plays out on screen or is owed: a cut-scene, a popup, a level-up popup or a present waiting to be opened.</summary>
    public bool Busy => TimelineEvents.IsTimelinePlaying || TopPopup is not null || Visible("Present Touch") is not null
        || Main is { } main && (main.IsTimelineHoldOnState() || main.shouldDisplayLevelUpPopup);

    /// <summary>Whether the record holds this moment.</summary>
    public bool Reached(string what, int value) => journal.Any(m => m.What == what && m.Value == value);

    static UILobbyMain? Main => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;
    static TutorialManager? Lessons => TutorialManager.Instance;

    /// <summary>Plays until <paramref name="goal"/> holds; fails when stuck or when the play time runs out.</summary>
    public void PlayUntil(Func<bool> goal, TimeSpan limit)
    {
        if (!Play(goal, limit)) throw Stuck($"the goal was not reached within {limit} of play");
    }

    /// <summary>
    /// Plays one sitting: until <paramref name="goal"/> holds (true) or the sitting is over (false); fails when
    /// stuck. Like a player, it leaves at a calm moment: once nothing waits on screen, or a minute later at most.
    /// </summary>
    public bool Play(Func<bool> goal, TimeSpan sitting)
    {
        var until = Played + sitting;
        waited = longestWait = TimeSpan.Zero;
        Observe();
        while (!goal())
        {
            if (Played > until && (Settled || Played > until + SettleLimit)) return false;
            var before = Played;
            bool free = BoardFree;
            moved = false;
            if (Turn())
            {
                idle = TimeSpan.Zero;
                Count(Acted);
                if (Think > TimeSpan.Zero) game.Wait((float)(Think.TotalSeconds * (Choices is { } r ? 0.5 + r.NextDouble() : 1)));
            }
            else
            {
                game.Wait(0.25f);
                idle += Played - before;
                if (idle > Patience) throw Stuck($"nothing to do for {idle.TotalSeconds:0} s");
            }
            if (moved) waited = TimeSpan.Zero;
            else if (free && (waited += Played - before) > longestWait)
            {
                longestWait = waited;
                LongestWaitEnded = Played;
            }
            Observe();
        }
        return true;
    }

    /// <summary>Closes the game, stays away for a while and comes back to it, as a player between sittings.</summary>
    public void TakeABreak(TimeSpan length)
    {
        earlierErrors.AddRange(game.Errors);
        game.Restart(length);
        away += length;
        eventBoardLeft = -TimeSpan.FromHours(1);
        game.WaitForLobby();
        Observe();
    }

    /// <summary>One turn: the first action that applies.</summary>
    bool Turn() => Unblock() || PlayEventBoard() || Unwrap() || OpenEventBoard() || Merge() || Buy() || Sell() || TapIsland();

    /// <summary>
    /// One step back towards the board: close an advert, hold to travel, open a present, follow the lesson's
    /// hand, take the login week's gifts or answer the top popup. False when none of that applies.
    /// </summary>
    public bool Unblock() => CloseAdvert() || HoldToTravel() || OpenPresent() || FollowHand() || ClaimLoginGifts() || AnswerPopup();

    /// <summary>Whether to take the advert on offer: by chance with <see cref="Choices"/>, else every n-th.</summary>
    bool TakeAdvert() => Choices is { } random ? random.NextDouble() < AdvertShare : TakeAdverts > 0 && ++advertOffers % TakeAdverts == 0;

    // ---- what the screen shows ---------------------------------------------------------------------------

    static bool Shows(Node? node) => node is { ActiveInHierarchy: true };

    Node? Visible(string name) => game.Find(name) is { ActiveInHierarchy: true } node ? node : null;

    static UIPopupBase? TopPopup =>
        GUIManager.Instance?.PopupController.Popups.OfType<UIPopupBase>().LastOrDefault(static p => p.IsActive());

    static readonly TimeSpan SettleLimit = TimeSpan.FromMinutes(1);

    /// <summary>How long the player holds back merges on an island's last level, waiting for the merge that brings a new grade too.</summary>
    static readonly TimeSpan CrossingHold = TimeSpan.FromSeconds(30);

    /// <summary>Nothing waits: no merge's experience in flight, no cut-scene playing or queued, no popup open or owed, no lesson showing.</summary>
    static bool Settled =>
        BoardFree && Main is { } main && !main.IsTimelineHoldOnState() && !main.shouldDisplayLevelUpPopup
        && UserManager.Instance is { DestinedExp: 0 }
        && GUIManager.Instance?.PopupController.ShouldDisplayPopup() != true;

    /// <summary>The board is on screen and answers: no cut-scene, popup, lesson, event board or orb in the way.</summary>
    static bool BoardFree =>
        !TimelineEvents.IsTimelinePlaying && TopPopup is null && Lessons is not { IsDisplayed: true }
        && !UIEventBoard.IsEnabled && !UILevelUpPopup.IsEXPAnimationPlaying && Main is not null;

    UIMergeSlotController? board;

    IReadOnlyList<UIMergeSlot> Slots => (board is { Node.IsDestroyed: false } ? board : board = game.Controller).mergeSlots;

    static bool Ready(UIMergeSlot slot) => slot.isEnabled && !slot.isMerging && slot.slotComponent is { isDestroying: false };

    static bool Mergeable(UIMergeSlot slot) => Ready(slot) && slot.slotComponent is { type: UIMergeSlotComponent.Type.Animal } item && !item.IsPacking();

    // ---- actions -----------------------------------------------------------------------------------------

    /// <summary>An advert plays: wait for its cross, then close it.</summary>
    bool CloseAdvert()
    {
        if (game.Services.Adverts.Showing is not { } advert) return false;
        if (advert.CanClose && Shows(advert.closeButton?.Node)) game.Click(advert.closeButton!.Node);
        else game.Wait(0.5f);
        return true;
    }

    /// <summary>A new island asks for a hold: hold the button until its bar is full, then wait for the crossing.</summary>
    bool HoldToTravel()
    {
        if (Visible("Button Hold") is not { } button || Main?.changeIslandTouchUI?.slider is not { } bar || bar.Value >= 1) return false;
        var at = GameDriver.CenterOf(button);
        game.World.Input.Enqueue(InputEvent.Move(at));
        game.World.Input.Enqueue(InputEvent.Down(at));
        var start = Played;
        while (Shows(button) && bar.Value < 1 && Played - start < TimeSpan.FromSeconds(10)) game.Wait(0.1f);
        game.World.Input.Enqueue(InputEvent.Up(at));
        Note(Hold, (int)(Played - start).TotalMilliseconds);
        game.WaitUntil(() => !Shows(button), 10);
        return true;
    }

    /// <summary>A present waits on the island with its prompt: tap it.</summary>
    bool OpenPresent()
    {
        if (Visible("Present Touch") is not { } present) return false;
        game.Click(present);
        if (Main?.animal3DBox is { isAnimal: true } box) Note(Reveal, box.currentID);
        game.Wait(0.5f);
        return true;
    }

    /// <summary>A lesson shows its hand: a long sweep is a drag between its ends, a short one a press where it points.</summary>
    bool FollowHand()
    {
        if (Lessons is not { IsDisplayed: true, pointer: { } pointer } || !Shows(pointer.Node)) return false;
        float scale = pointer.Node.Rect!.RootCanvas!.ScaleFactor;
        Vector2 from = pointer.startPoint * scale, to = pointer.movePoint * scale;
        bool drag = Vector2.Distance(from, to) > 60;
        if (drag) merges++;
        if (drag) game.Drag(from, to);
        else game.Click(to);
        game.Wait(0.3f);
        return true;
    }

    /// <summary>
    /// A popup is open: choose an animal in a select box, sometimes watch the advert it offers, else press its
    /// okay, collect, close or cancel button, waiting for a cross that shows late, and at last the back key.
    /// </summary>
    bool AnswerPopup()
    {
        if (TopPopup is not { } popup) return false;
        if (Lessons is { IsDisplayed: true }) return false;
        game.Wait(0.4f);
        if (popup is UILevelUpPopup levelUp && int.TryParse(levelUp.textLevel?.Value, CultureInfo.InvariantCulture, out int shown)
            && !journal.Any(m => m.What == LevelUpPopup && m.Value == shown))
            Note(LevelUpPopup, shown);
        if (popup.Node.FindDeep("Button First Animal") is { ActiveInHierarchy: true } first)
        {
            game.Click(first);
            game.Wait(0.6f);
            return true;
        }
        if (AdvertButtons.Select(popup.Node.FindDeep).FirstOrDefault(Shows) is { } advert && !AdvertSpent(popup) && TakeAdvert())
        {
            Note(Advert, (int)popup.GetPopupType());
            Count(AdvertTaken);
            game.WatchAdvertAfter(advert);
            game.Wait(0.6f);
            return true;
        }
        for (float waited = 0; waited < 3; waited += 0.25f)
        {
            if (AnswerButtons.Select(popup.Node.FindDeep).FirstOrDefault(Shows) is { } button)
            {
                game.Click(button);
                game.Wait(0.6f);
                return true;
            }
            game.Wait(0.25f);
        }
        game.Press(Key.Escape);
        game.Wait(0.6f);
        return true;
    }

    /// <summary>The event store's advert button stays on screen once the day's adverts are spent: greyed, with 0 left.</summary>
    static bool AdvertSpent(UIPopupBase popup) => popup is UIMysteriousAnimalEventStorePopup { textADCooltime.Value: "0" };

    /// <summary>The login week's calendar is open: take every gift it offers, now and then the advert gems too, then close it.</summary>
    bool ClaimLoginGifts()
    {
        if (TopPopup is not UILoginEventPopup calendar || Lessons is { IsDisplayed: true }) return false;
        game.Wait(0.4f);
        for (int day = 0; day < calendar.objectListGetText.Count; day++)
        {
            if (!Shows(calendar.objectListGetText[day])) continue;
            game.Click(calendar.rectListReward[day]);
            Note(LoginGift, day + 1);
            game.Wait(0.6f);
            return true;
        }
        for (int day = 0; day < calendar.objectListGetText_AD.Count; day++)
        {
            if (!Shows(calendar.objectListGetText_AD[day]) || !TakeAdvert()) continue;
            Note(Advert, (int)calendar.GetPopupType());
            Count(AdvertTaken);
            game.WatchAdvertAfter(calendar.rectListReward_AD[day]);
            game.Wait(0.6f);
            return true;
        }
        return false;
    }

    static int TopBox => ConstValues.EventBoardBoxMaximumLevel;

    static UIEventBoard? EventBoard => GUIManager.Instance?.GetUI(UIType.EventBoard) as UIEventBoard;

    /// <summary>The top bar's event button shows its dot: open the board, unless it was just left with nothing to do.</summary>
    bool OpenEventBoard()
    {
        if (!BoardFree || Played - eventBoardLeft < EventRecheck) return false;
        if (GUIManager.Instance?.GetUI(UIType.LobbyTop) is not UILobbyTop top || !Shows(top.eventBoardButton) || !Shows(top.objectEventBoardDot)) return false;
        game.Click(top.eventBoardButton!);
        eventStoreVisited = false;
        game.WaitUntil(static () => EventBoard?.IsActive() == true, 3);
        game.Wait(1f);
        return true;
    }

    /// <summary>
    /// The event board is open with no lesson on it: take a reward whose stage shows its claim, merge two equal
    /// boxes, take a box while the count allows and a slot is free, look in the store once for advert boxes,
    /// and when none of that is left, close the board.
    /// </summary>
    bool PlayEventBoard()
    {
        if (!UIEventBoard.IsEnabled || Lessons is { IsTutorial: true } || TopPopup is not null) return false;
        if (EventBoard is not { } screen || screen.IsClosing || !screen.IsActive()) return false;
        for (int stage = 0; stage < screen.objectListGetText.Count; stage++)
        {
            if (!Shows(screen.objectListGetText[stage])) continue;
            game.Click(screen.objectListGetText[stage].Parent!);
            Note(EventStage, stage + 1);
            game.Wait(0.8f);
            return true;
        }
        if (Shows(screen.objectFinalRewardGetText))
        {
            game.Click(screen.objectFinalRewardGetText!.Parent!);
            Note(EventStage, TopBox);
            game.Wait(1f);
            return true;
        }
        if (screen.slotController is { } boxes && !boxes.isTouchDown)
        {
            var pair = boxes.mergeSlots.Where(static s => s.slotComponent is { } box && box.id < TopBox && !s.isMerging)
                .GroupBy(static s => s.slotComponent!.id).Where(static g => g.Count() >= 2).OrderBy(static g => g.Key).FirstOrDefault()?.Take(2).ToArray();
            if (pair is not null)
            {
                game.Drag(pair[1].Node, pair[0].Node);
                game.Wait(0.5f);
                return true;
            }
            bool room = boxes.mergeSlots.Any(static s => s.IsEmptySlot() && !s.isMerging);
            bool top = boxes.GetHighestLevel() >= TopBox;
            string count = screen.textBoxCount?.Value ?? "0/0";
            bool boxesInHand = int.TryParse(count.Split('/')[0], CultureInfo.InvariantCulture, out int held) && held > 0;
            if (!top && room && boxesInHand && Visible("Button Get Box") is { } getBox)
            {
                game.Click(getBox);
                game.Wait(0.5f);
                return true;
            }
            if (!top && !boxesInHand && !eventStoreVisited && Visible("Button Store") is { } store)
            {
                eventStoreVisited = true;
                game.Click(store);
                game.Wait(0.6f);
                return true;
            }
        }
        if (screen.Node.FindDeep("Button Close") is { ActiveInHierarchy: true } close) game.Click(close);
        else game.Press(Key.Escape);
        eventBoardLeft = Played;
        game.Wait(0.8f);
        return true;
    }

    /// <summary>
    /// A wrapped animal or a box waits on the board: tap it. A select box is kept for the next new grade, so
    /// that its animal's present follows that grade's, unless the board has no room left.
    /// </summary>
    bool Unwrap()
    {
        if (!BoardFree) return false;
        bool full = !Slots.Any(static s => s.isEnabled && s.IsEmptySlot());
        var slot = Slots.FirstOrDefault(s => Ready(s) && s.slotComponent!.IsPacking() && (full || !IsSelectBox(s)));
        if (slot is null) return false;
        Move(slot.slotComponent switch
        {
            UIAnimalBoxComponent box => box.isAd ? AdvertAnimalBox : AnimalBox,
            UIGoldBoxComponent box => box.isAd ? AdvertGoldBox : GoldBox,
            _ => Unwrapped,
        });
        game.Click(slot.Node);
        game.Wait(0.4f);
        return true;
    }

    static bool IsSelectBox(UIMergeSlot slot) => slot.slotComponent is { type: UIMergeSlotComponent.Type.SelectBox };

    /// <summary>Two animals of one grade: drag one onto the other, the highest grade first; after a new grade, open a kept select box.</summary>
    bool Merge()
    {
        if (!BoardFree) return false;
        int top = (int)Menagerie.Game.Data.LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MaxAnimalLevel;
        var pairs = Slots.Where(Mergeable).Where(s => s.slotComponent!.id < top)
            .GroupBy(static s => s.slotComponent!.id).Where(static g => g.Count() >= 2)
            .OrderByDescending(static g => g.Key).Select(static g => g.Take(2).ToArray()).ToList();
        if (pairs.Count == 0) return false;
        var pair = pairs.FirstOrDefault(static p => !WaitsForTheCrossing(p[0].slotComponent!.id));
        if (pair is null)
        {
            // Every pair waits for the crossing: leave them a while, as long as a buy can bring another.
            heldSince ??= Played;
            if (Played - heldSince < CrossingHold && AffordableBuyButton() is not null)
            {
                moved = true;
                return false;
            }
            pair = pairs[0];
        }
        heldSince = null;
        bool record = pair[0].slotComponent!.id + 1 > UserManager.Instance!.LastEnableModelID;
        merges++;
        Move(Merged);
        game.Drag(pair[1].Node, pair[0].Node);
        if (record && Slots.FirstOrDefault(s => Ready(s) && IsSelectBox(s)) is { } kept) game.Click(kept.Node);
        game.Wait(0.3f);
        return true;
    }

    /// <summary>
    /// On an island's last level the player keeps the crossing for a new grade, so that one merge brings a new
    /// grade, a level and an island together: a new grade waits until its merge alone passes the level, and a
    /// merge that would pass the level without a new grade waits too, while buys go on and for <see cref="CrossingHold"/> at most.
    /// </summary>
    static bool WaitsForTheCrossing(int grade)
    {
        var user = UserManager.Instance!;
        var data = Menagerie.Game.Data.LogicDataManager.Instance!;
        var levels = data.UserLevelDataStorage.UserLevelDataList;
        if (user.Level >= levels.Count || levels[user.Level].Island == levels[user.Level - 1].Island) return false;
        if (!data.AnimalDataStorage.AnimalDataDict.TryGetValue(grade + 1, out var made)) return false;
        int left = levels[user.Level - 1].Exp - user.Exp - user.DestinedExp;
        return grade + 1 > user.LastEnableModelID ? left > made.MergeExp : left <= made.MergeExp;
    }

    /// <summary>A free slot and a coin price the coins cover: press the buy button.</summary>
    bool Buy()
    {
        if (!BoardFree || Played - lastBuyFailed < TimeSpan.FromSeconds(2) || AffordableBuyButton() is not { } button) return false;
        var before = game.Board.Count(static g => g != 0);
        game.Click(button);
        game.Wait(0.2f);
        if (game.Board.Count(static g => g != 0) == before) lastBuyFailed = Played;
        else
        {
            Move(Bought);
            int unit = PriceUnitOf(button.FindDeep("Text Price")?.Get<Engine.UI.Text>()?.Value);
            if (unit > (journal.LastOrDefault(static m => m.What == PriceUnit)?.Value ?? 0)) Note(PriceUnit, unit);
        }
        return true;
    }

    /// <summary>The buy button, when the board has room and the coins cover its coin price.</summary>
    Node? AffordableBuyButton()
    {
        if (!Slots.Any(static s => s.isEnabled && s.IsEmptySlot())) return null;
        if (Visible(BuyButtonName) is not { } button || !Shows(button.FindDeep("Coin"))) return null;
        double price = Amount(button.FindDeep("Text Price")?.Get<Engine.UI.Text>()?.Value);
        double coins = Amount(game.Find("Text Coin")?.Get<Engine.UI.Text>()?.Value);
        return price > coins ? null : button;
    }

    /// <summary>A full board with nothing to merge or open: drop the lowest animal into the basket.</summary>
    bool Sell()
    {
        if (!BoardFree || Slots.Any(static s => s.isEnabled && s.IsEmptySlot())) return false;
        var lowest = Slots.Where(Mergeable).OrderBy(static s => s.slotComponent!.id).FirstOrDefault();
        if (lowest is null || lowest.slotComponent!.id >= UserManager.Instance!.LastEnableModelID) return false;
        Count(Sold);
        game.Drag(lowest.Node, game.Basket);
        game.Wait(0.4f);
        return true;
    }

    /// <summary>Nothing to buy yet: tap the island for coins.</summary>
    bool TapIsland()
    {
        if (!BoardFree || !Slots.Any(static s => s.isEnabled && s.IsEmptySlot())) return false;
        Count(Tapped);
        game.Click(game.IslandPoint);
        game.Wait(0.15f);
        return true;
    }

    // ---- the record ----------------------------------------------------------------------------------------

    void Count(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;

    /// <summary>Counts a move that used the board: something bought, merged or opened.</summary>
    void Move(string what)
    {
        Count(what);
        moved = true;
    }

    void Note(string what, int value) => journal.Add(new Moment(what, value, Played, merges) { At = game.Clock.GetUtcNow() });

    /// <summary>Writes down a new grade, level or island, and a reveal playing while another waits behind it.</summary>
    void Observe()
    {
        if (UserManager.Instance is not { } user || Main is not { } main) return;
        if (user.LastEnableModelID > grade) Note(Grade, grade = user.LastEnableModelID);
        if (user.Level > level) Note(Level, level = user.Level);
        if (Lessons is { } lessons && (int)lessons.ClearedTutorialType > lesson) Note(Lesson, lesson = (int)lessons.ClearedTutorialType);
        if (Lessons is { IsDisplayed: true } shown)
        {
            int which = shown.CurrentBoosterTutorial > 0 ? shown.CurrentBoosterTutorial
                : shown.IsAutoMergeTutorial ? AutoMergeLesson : shown.isAnimalEventTutorial ? EventLesson : 0;
            if (which > 0 && !Reached(LevelLesson, which)) Note(LevelLesson, which);
        }
        // An island counts once the crossing is over: no cut-scene plays or waits and no hold is asked for.
        if (main.currentWorldLevel > island && !TimelineEvents.IsTimelinePlaying && !main.IsTimelineHoldOnState() && Visible("Button Hold") is null)
            Note(Island, island = main.currentWorldLevel);
        bool playing = TimelineEvents.IsTimelinePlaying && Shows(main.animal3DBox?.newAnimalTouchUI);
        if (playing && !revealPlaying && main.IsTimelineHoldOnState()) Note(RevealWaiting, main.animal3DBox!.currentID);
        revealPlaying = playing;
    }

    /// <summary>A shown amount such as "1234" or "12.3k" as a number.</summary>
    public static double Amount(string? text)
    {
        var (number, unit) = Split(text);
        if (unit < 0 || !double.TryParse(number.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return double.MaxValue;
        return value * Math.Pow(10, 3 * unit);
    }

    /// <summary>The place of a shown amount's unit: 0 for none, 1 for k, 2 for m and on through the letters; −1 for none known.</summary>
    public static int PriceUnitOf(string? text) => Split(text).Unit;

    static (string Number, int Unit) Split(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return ("", -1);
        text = text.Trim();
        int end = 0;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or ',')) end++;
        string unit = text[end..];
        int place = unit.Length == 0 ? 0 : Menagerie.Game.Foundation.BigInteger.scalingUnitStringArray.ToList().IndexOf(unit) + 1;
        return (text[..end], unit.Length > 0 && place == 0 ? -1 : place);
    }

    /// <summary>What a player would describe seeing, for a failure.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        var user = UserManager.Instance;
        text.Append(CultureInfo.InvariantCulture, $"played {Played}, level {user?.Level}, grade {user?.LastEnableModelID}, island {Main?.currentWorldLevel}, coins {user?.Coin.ToAlphabetString()}, gems {user?.Cash}");
        text.Append(CultureInfo.InvariantCulture, $"; board [{string.Join(",", game.Board)}] enabled {Slots.Count(static s => s.isEnabled)}");
        text.Append(CultureInfo.InvariantCulture, $"; popups [{PopupDriver.OpenPopups()}]; cut-scene {TimelineEvents.IsTimelinePlaying}, queued {Main?.IsTimelineHoldOnState()}");
        text.Append(CultureInfo.InvariantCulture, $"; lesson {Lessons?.ClearedTutorialType} shown {Lessons?.IsDisplayed} active {Lessons?.IsTutorial} waiting {Lessons?.IsHoldOnState()}");
        text.Append(CultureInfo.InvariantCulture, $"; event board {UIEventBoard.IsEnabled}; advert {game.Services.Adverts.Showing is not null}");
        if (game.Find(BuyButtonName) is { } buy)
            text.Append(CultureInfo.InvariantCulture, $"; buy {buy.FindDeep("Text Price")?.Get<Engine.UI.Text>()?.Value} coin {Shows(buy.FindDeep("Coin"))}");
        foreach (var error in Errors.Take(5)) text.Append("; error: ").Append(error);
        return text.ToString();
    }

    InvalidOperationException Stuck(string why) => new($"The player is stuck: {why}. {Describe()}");
}
