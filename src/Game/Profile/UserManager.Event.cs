using Menagerie.Game.Event;

namespace Menagerie.Game.Profile;

// The mysterious animal event belongs to the profile from its level on.
public sealed partial class UserManager
{
    /// <summary>The running event; none below its level.</summary>
    public MysteriousAnimalEvent? mysteriousAnimalEvent { get; private set; }

    bool ReachedEventLevel => level >= Global.AnimalEventLevel;

    /// <summary>From the event's level on, a fresh event object read from the preferences.</summary>
    public void CheckInitializeMysteriousAnimalEvent()
    {
        if (!ReachedEventLevel) return;
        mysteriousAnimalEvent = new MysteriousAnimalEvent(World);
        mysteriousAnimalEvent.LoadData();
    }

    /// <summary>Rolls the event over when its day or its row has ended.</summary>
    public void CheckMysteriousAnimalEvent()
    {
        if (ReachedEventLevel) mysteriousAnimalEvent?.LoadData();
    }
}
