/*
 * Builds up uses of the gold skill from one stored due time and one stored count. Setting the due
 * time restarts a routine that waits for it and then calls UpdateGoldSkillCount, which grants what
 * has come due and sets the next due time while there is room. At the limit no new due time is
 * set, so the cycle rests until UseGoldSkillCount spends a use from a full stock.
 */
using Menagerie.Engine.Routines;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Profile;

// The gold skill: uses that build up over time to a limit, one each delay, counted on while the game is away.
public sealed partial class UserManager
{
    public const string NextGoldSkillKey = "nextgoldskillenabletime", GoldSkillCountKey = "goldskillcount";
    const string GoldSkillRoutine = "GoldSkillTimer";

    public static event Action<DateTime> NextGoldSkillEnableTimeChanged = delegate { };
    public static event Action<int> GoldSkillCountChanged = delegate { };

    static void ResetGoldSkillEvents()
    {
        NextGoldSkillEnableTimeChanged = delegate { };
        GoldSkillCountChanged = delegate { };
    }

    DateTime nextGoldSkillEnableTime;
    int goldSkillCount;

    void ReadGoldSkill(ProfileReader read)
    {
        nextGoldSkillEnableTime = read.Ticks(NextGoldSkillKey, Now);
        goldSkillCount = read.Int(GoldSkillCountKey, (int)Global.GoldSkillFirst, 0, Math.Max(0, (int)Global.GoldSkillMax));
        // Below the tutorial level no timer starts on loading; InitializeGoldSkill can start one
        // later.
        if (Global.GoldSkillTutorialLevel <= level) StartGoldSkillTimer(nextGoldSkillEnableTime);
    }

    public DateTime NextGoldSkillEnableTime
    {
        get => nextGoldSkillEnableTime;
        set
        {
            Prefs.Store(NextGoldSkillKey, ref nextGoldSkillEnableTime, value);
            StartGoldSkillTimer(value);
            NextGoldSkillEnableTimeChanged(value);
        }
    }

    public int GoldSkillCount
    {
        get => goldSkillCount;
        set
        {
            Prefs.Store(GoldSkillCountKey, ref goldSkillCount, value);
            GoldSkillCountChanged(value);
        }
    }

    /// <summary>
    /// Begins a full delay from now, and keeps a stored count if there is one.
    /// </summary>
    public void InitializeGoldSkill()
    {
        NextGoldSkillEnableTime = Now.AddSeconds(Global.GoldSkillDelay * 60);
        GoldSkillCount = Prefs.HasKey(GoldSkillCountKey) ? new ProfileReader(World).Int(GoldSkillCountKey, (int)Global.GoldSkillFirst, 0) : (int)Global.GoldSkillFirst;
    }

    /// <summary>
    /// Stops the earlier routine of the same name, so a changed due time never leaves two timers
    /// running.
    /// </summary>
    void StartGoldSkillTimer(DateTime due)
    {
        StopRoutine(GoldSkillRoutine);
        StartRoutine(GoldSkillTimer(due), GoldSkillRoutine);
    }

    IEnumerator<Wait?> GoldSkillTimer(DateTime due)
    {
        while (true)
        {
            if (Now >= due)
            {
                UpdateGoldSkillCount();
                yield break;
            }
            // Repeats the unchanged due time on each pass, which lets listeners refresh a
            // countdown.
            NextGoldSkillEnableTimeChanged(nextGoldSkillEnableTime);
            yield return CommonLogic.WaitForSeconds_05;
        }
    }

    public void UpdateGoldSkillCount()
    {
        var now = Now;
        if (Global.GoldSkillTutorialLevel > level || now < nextGoldSkillEnableTime) return;
        // At least one second, so the division below cannot be by zero.
        long d = Math.Max(1, (long)(Global.GoldSkillDelay * 60));
        long a = (long)Math.Round((now - nextGoldSkillEnableTime).TotalSeconds, MidpointRounding.ToEven);
        long n = a / d;
        int max = (int)Global.GoldSkillMax;
        // The extra one is the use due at the stored time itself; n counts the full delays since.
        // With a delay of 600 seconds and 1500 seconds overdue, n is 2 and three uses are added,
        // up to the limit.
        GoldSkillCount = (int)Math.Clamp(goldSkillCount + n + 1, 0, max);
        // The part of a delay already waited is credited: in that example 300 seconds remain over,
        // so the next use comes in 300 seconds.
        if (max > goldSkillCount) NextGoldSkillEnableTime = now.AddSeconds(d - (a - n * d));
    }

    public bool UseGoldSkillCount()
    {
        UpdateGoldSkillCount();
        if (goldSkillCount <= 0) return false;
        int before = goldSkillCount;
        GoldSkillCount = before - 1;
        // Only a use taken from a full stock starts a delay; below the limit one is already
        // running and must not be pushed back.
        if (before >= (int)Global.GoldSkillMax) NextGoldSkillEnableTime = Now.AddSeconds(Global.GoldSkillDelay * 60);
        return true;
    }
}
