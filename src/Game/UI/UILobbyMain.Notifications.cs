using Menagerie.Game.Profile;
using Menagerie.Game.Services;

namespace Menagerie.Game.UI;

// The local notifications set on the way out: the offline coins at their cap and the next daily gift.
public sealed partial class UILobbyMain
{
    public const int OfflineRewardPushID = 20, DailyRewardPushID = 30, AnimalEventPushID = 50;
    const int SecondsPerDay = 86400;
    // The gift is counted a little after the notification, so one that fires on the hour counts the new day.
    const int DailyRewardCountLead = 10;

    static string Text(string key) => Data.StringBagStorage.GetString(key);
    static DateTime Now => Foundation.CommonLogic.GetCurrentTime();

    /// <summary>Every notification the player has asked for, when the push setting is on.</summary>
    public void RegisterLocalNotifications()
    {
        if (!User.Push) return;
        RegisterOfflineReward(OfflineRewardPushID);
        RegisterDailyRewardPush(DailyRewardPushID);
        RegisterAnimalEventPush(AnimalEventPushID);
    }

    /// <summary>When the offline coins reach their cap.</summary>
    public void RegisterOfflineReward(int pushID)
    {
        if (TutorialGate.IsStartTutorial) return;
        string text = Text("push.offlinereward");
        LocalNotification.SendNotification(pushID, (int)(Global.OfflineGoldTimeMax * 60), Text("appname"), text, text);
    }

    /// <summary>At 18:00 of the day the next daily gift is due, once the login week is over.</summary>
    public void RegisterDailyRewardPush(int pushID)
    {
        if (TutorialGate.IsStartTutorial || User.LastLoginEventNumber < ConstValues.LoginEventLastNumber) return;
        var prefs = World.Preferences;
        if (!prefs.HasKey(ConstValues.key_installdate)) return;
        var now = Now;
        DateTime from;
        bool due;
        if (prefs.HasKey(ConstValues.key_dailyreward))
        {
            if (!User.TryReadTicks(ConstValues.key_dailyreward, out from)) return;
            due = true;
        }
        else
        {
            if (!User.TryReadTicks(ConstValues.key_installdate, out var installed)) return;
            due = installed.AddDays(1) <= now;
            from = now;
        }
        var fire = from.Date.AddDays(due && from.Hour < ConstValues.DailyRewardHours ? 0 : 1).AddHours(ConstValues.DailyRewardPushHours);
        AddDailyRewardPushs(pushID, (int)(fire - now).TotalSeconds, 1, Text("appname"));
    }

    /// <summary><paramref name="count"/> daily notifications a day apart, each with the gems due when it fires.</summary>
    public void AddDailyRewardPushs(int pushID, int startDelay, int count, string title)
    {
        var now = Now;
        for (int j = 0; j < count; j++)
        {
            int delay = startDelay + j * SecondsPerDay;
            int gems = User.GetDailyRewardCash(now.AddSeconds(delay + DailyRewardCountLead));
            string text = Data.StringBagStorage.GetString("push.dailyreward", gems);
            LocalNotification.SendNotification(pushID + j, delay, title, text, text);
        }
    }

    /// <summary>
    /// The mysterious event's next reset: a new event when this one ends by then, else boxes to collect — more
    /// than a day's worth still needed, or enough to finish.
    /// </summary>
    public void RegisterAnimalEventPush(int pushID)
    {
        if (TutorialGate.IsStartTutorial || User.Level < Global.AnimalEventLevel) return;
        if (User.mysteriousAnimalEvent is not { } ev || ev.GetCurrentData() is not { } row || !ev.IsEventEnabled()) return;
        var now = Now;
        var reset = Foundation.CommonLogic.GetNextResetTime(now, row.ResetHour);
        int delay = (int)(reset - now).TotalSeconds;
        string title = Data.StringBagStorage.GetString("appname");
        string key;
        if (ev.IsCleared || reset >= ev.CurrentEventExpiredTime)
        {
            if (!Data.AnimalEventDataStorage.AnimalEventDataDict.ContainsKey(ev.CurrentID + 1)) return;
            key = "push.animalevent.3";
        }
        else
        {
            key = row.DailyBox < ev.GetRequireBoxCount() ? "push.animalevent.1" : "push.animalevent.2";
        }
        string text = Data.StringBagStorage.GetString(key);
        LocalNotification.SendNotification(pushID, delay, title, text, text);
    }

    /// <summary>When the next select box will come. Kept for a later season; nothing schedules it now.</summary>
    public void RegisterSelectBoxPush(int pushID)
    {
        if (TutorialGate.IsStartTutorial) return;
        var rows = Data.SelectBoxDataStorage.SelectBoxDataList;
        int granted = GetSelectBoxCount() + User.ReservedAnimalDataList.GetSelectBoxCount() + User.SelectBoxAnimalIDs.Count;
        if (granted >= rows.Count) return;
        var row = rows[granted];
        if (User.LastEnableModelID < row.MinAnimal) return;
        var animals = Data.AnimalDataStorage.AnimalDataDict;
        if (!animals.TryGetValue(row.animal1, out var first) || !animals.TryGetValue(row.animal2, out var second)) return;
        var now = Now;
        var fire = now.Date.AddDays(now.Hour >= row.AppearHour ? 1 : 0).AddHours(row.AppearHour);
        string title = Text(first.Name) + Text("push.selectboxtitle") + Text(second.Name);
        string text = Data.StringBagStorage.GetString(row.message, row.RewardCash);
        LocalNotification.SendNotification(pushID, (int)(fire - now).TotalSeconds, title, text, text);
    }

    /// <summary>When the gold skill is full again. Kept for a later season; nothing schedules it now.</summary>
    public void RegisterGoldSkillPush(int pushID)
    {
        if (TutorialGate.IsStartTutorial || User.Level < Global.GoldSkillTutorialLevel) return;
        int missing = (int)Global.GoldSkillMax - User.GoldSkillCount;
        if (missing <= 0) return;
        var fire = User.NextGoldSkillEnableTime.AddSeconds(missing * Global.GoldSkillDelay * 60);
        LocalNotification.SendNotification(pushID, (int)(fire - Now).TotalSeconds, Text("appname"), "", "");
    }
}
