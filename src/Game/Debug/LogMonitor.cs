/*
 * Carries messages from the world's log to the screen in stages: OnLogMessage queues them, Update
 * drains the queue, and Collect files them and opens the view on an error. Refresh writes the log
 * texts, so it runs before Open shows them, and a layout pass follows a frame later. Open sets
 * isDisplaying and closing clears it; Collect drops messages while it is set. Delayed work runs in
 * named routines, stopped before they are started again, so a new request replaces the pending
 * one.
 */
using System.Collections.Concurrent;
using System.Text;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Debug;

/// <summary>
/// An on-screen log: collects the game's messages, newest first, and opens itself on an error. Its reopen,
/// close and brief/detailed buttons are bound by the scene.
/// </summary>
public sealed class LogMonitor : Component
{
    public const string LowMemoryText = "Low Memory!! Low Memory!!";
    /// <summary>
    /// The button names the form a press switches to, so DetailedLabel shows while the list is
    /// brief.
    /// </summary>
    const string DetailedLabel = "자세히", BriefLabel = "간략히";
    const float ReopenButtonHold = 2f, LowMemoryHold = 2f;
    const string HideReopenRoutine = "HideReopenButton", LowMemoryRoutine = "HideLowMemory", LayoutRoutine = "RebuildLayout";

    /// <summary>
    /// Collect reads this static pair, not the instance settings, which OnCreated copies here once;
    /// changing those later has no effect on collecting.
    /// </summary>
    public static int NumberOfMaximumLogCount { get; private set; } = 20;
    public static bool IgnorWarnning { get; private set; } = true;

    static LogMonitor() => Statics.Register(static () =>
    {
        NumberOfMaximumLogCount = 20;
        IgnorWarnning = true;
    });

    // Messages may be logged off the main thread; they are taken in on the next frame.
    readonly ConcurrentQueue<LogData> arrived = new();

    public int numberOfMaximumLogCount { get; set; } = 20;
    public bool ignorWarnning { get; set; } = true;
    public Node? objectReopenButton { get; set; }
    public Node? objectLogView { get; set; }
    public Text? textCurrentLog { get; set; }
    public Text? textLogs { get; set; }
    public Text? textLowMemory { get; set; }
    public Text? textShortlyButton { get; set; }
    public Node? contentCurrentLog { get; set; }
    public Node? contentLogs { get; set; }

    public LogData? currentLog { get; private set; }
    public List<LogData> logs { get; } = [];
    public bool isDisplaying { get; private set; }
    public bool isShortly { get; private set; } = true;
    public bool isLowMemory { get; private set; }

    protected override void OnCreated()
    {
        NumberOfMaximumLogCount = numberOfMaximumLogCount;
        IgnorWarnning = ignorWarnning;
        World.DontDestroyOnLoad(Node);
        if (textLowMemory is not null) textLowMemory.Value = "";
        if (textShortlyButton is not null) textShortlyButton.Value = DetailedLabel;
    }

    protected override void OnEnable()
    {
        World.Log.MessageLogged += OnLogMessage;
        World.LowMemory += OnLowMemory;
    }

    protected override void OnDisable()
    {
        World.Log.MessageLogged -= OnLogMessage;
        World.LowMemory -= OnLowMemory;
    }

    void OnLogMessage(LogEntry entry)
    {
        // Exception does not come out of this mapping; it reaches the monitor only through a
        // direct call to Collect.
        var type = entry.Level switch
        {
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        };
        arrived.Enqueue(new LogData(type, entry.Message, entry.Detail ?? ""));
    }

    protected override void Update()
    {
        while (arrived.TryDequeue(out var log)) Collect(log);
    }

    /// <summary>Takes in one message by the monitor's rules: nothing while open, no warnings when they are ignored.</summary>
    public void Collect(LogData log)
    {
        // Dropped, not postponed: Update has already dequeued the message. Once an error opens the
        // view, the rest of the same drain is lost too, and the list holds still while it is read.
        if (isDisplaying) return;
        if (log.logType == LogType.Warning && IgnorWarnning) return;
        currentLog = log;
        logs.Insert(0, log);
        // One insert exceeds the limit by one at most, so one removal restores it: with 20, the
        // 21st message pushes out the oldest.
        if (logs.Count > NumberOfMaximumLogCount) logs.RemoveAt(logs.Count - 1);
        if (log.logType is LogType.Error or LogType.Exception)
        {
            // Other kinds are stored without touching the texts, which catch up at the next
            // Refresh.
            Refresh(isShortly);
            Open();
        }
    }

    /// <summary>
    /// A routine that sends an HTTP GET and, once it has completed, tells whether it succeeded: reached the
    /// server and got a success status back.
    /// </summary>
    public static IEnumerator<Wait?> Post(string url, Action<bool> completed)
    {
        // Disposed when the routine reaches its end or its enumerator is disposed; if that happens
        // while still waiting, completed is not called.
        using var request = WebRequest.Get(url);
        while (!request.IsDone) yield return Wait.Frame;
        completed(request.Error is null);
    }

    // ---- buttons ---------------------------------------------------------------------------------

    public void OnClickCloseViewButton()
    {
        objectLogView?.SetActive(false);
        objectReopenButton?.SetActive(true);
        // Collecting resumes from here. The reopen button stays for 2 seconds, and closing again
        // restarts that time.
        isDisplaying = false;
        StopRoutine(HideReopenRoutine);
        StartRoutine(HideReopenButton(), HideReopenRoutine);
    }

    public void OnClickReopenViewButton()
    {
        // Messages collected while the view was closed may not be in the texts yet.
        Refresh(isShortly);
        Open();
    }

    public void OnClickShortlyButton()
    {
        Refresh(!isShortly);
        RebuildLayoutNextFrame();
    }

    void Open()
    {
        StopRoutine(HideReopenRoutine);
        objectLogView?.SetActive(true);
        objectReopenButton?.SetActive(false);
        isDisplaying = true;
        RebuildLayoutNextFrame();
    }

    IEnumerator<Wait?> HideReopenButton()
    {
        yield return Wait.Seconds(ReopenButtonHold);
        objectReopenButton?.SetActive(false);
    }

    // ---- text ------------------------------------------------------------------------------------

    void Refresh(bool shortly)
    {
        isShortly = shortly;
        if (textShortlyButton is not null) textShortlyButton.Value = shortly ? DetailedLabel : BriefLabel;
        // Detailed in both forms of the list. Entries begin with a line break, which would leave a
        // blank first line, so the leading one is trimmed.
        if (textCurrentLog is not null) textCurrentLog.Value = currentLog is null ? "" : Detailed(currentLog).TrimStart('\n');
        if (textLogs is not null) textLogs.Value = ListText(shortly).TrimStart('\n');
    }

    /// <summary>The list, newest first: brief entries, or in detailed form errors with their stack traces.</summary>
    public string ListText(bool shortly)
    {
        var text = new StringBuilder();
        // The "or" joins two patterns under one "is", so !shortly governs both: warnings and plain
        // messages stay brief in either form.
        foreach (var log in logs)
            text.Append(!shortly && log.logType is LogType.Error or LogType.Exception ? "\n-" + Detailed(log) : "\n-" + Brief(log));
        return text.ToString();
    }

    static string Brief(LogData log) => $"\n[{ColouredType(log.logType)}]\nCondition >>> <color=#B9EA53>{log.condition}</color>";

    static string Detailed(LogData log) => Brief(log) + $"\nStackTrace >>> {log.stackTrace}";

    public static string ColouredType(LogType type) => type switch
    {
        LogType.Error => $"<color=#FF00BA>{type}</color>",
        LogType.Warning => $"<color=#FDDE00>{type}</color>",
        LogType.Exception => $"<color=#FF0025>{type}</color>",
        _ => $"<color=#A6FF99>{type}</color>",
    };

    void RebuildLayoutNextFrame()
    {
        StopRoutine(LayoutRoutine);
        StartRoutine(RebuildLayout(), LayoutRoutine);
    }

    IEnumerator<Wait?> RebuildLayout()
    {
        // Waits so that texts and active states set in this frame are in place; then the fitter
        // runs before the group, which arranges content already resized.
        yield return Wait.Frame;
        foreach (var content in new[] { contentCurrentLog, contentLogs })
        {
            content?.Get<SizeFitter>()?.Apply();
            content?.Get<LayoutGroup>()?.Apply();
        }
    }

    // ---- low memory ------------------------------------------------------------------------------

    void OnLowMemory()
    {
        isLowMemory = true;
        if (textLowMemory is not null) textLowMemory.Value = LowMemoryText;
        // A second warning within LowMemoryHold restarts the 2 seconds instead of letting the
        // first routine clear the text early.
        StopRoutine(LowMemoryRoutine);
        StartRoutine(HideLowMemory(), LowMemoryRoutine);
    }

    IEnumerator<Wait?> HideLowMemory()
    {
        yield return Wait.Seconds(LowMemoryHold);
        isLowMemory = false;
        if (textLowMemory is not null) textLowMemory.Value = "";
    }
}
