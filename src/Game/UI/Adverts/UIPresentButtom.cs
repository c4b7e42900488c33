using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI.Adverts;

/// <summary>
/// A gift that drifts down across the island; caught and paid for with an advert, it brings an animal of the
/// grade on the buy button, which waits in the reserved queue until the board has room.
/// </summary>
public sealed class UIPresentButtom : Component
{
    public const string Placement = "Present";
    const int StartSpread = 300, EndSpread = 200;

    /// <summary>Seconds of the fall.</summary>
    public float duration { get; set; } = 10;
    public RectTransform? rect { get; set; }
    public Ease easeType { get; set; } = Ease.Linear;

    protected override void OnEnable() => TimelineEvents.TimelinePlayingEvent += TimelinePlaying;

    protected override void OnDisable() => TimelineEvents.TimelinePlayingEvent -= TimelinePlaying;

    // A cut-scene ends the fall at once, which hides the gift.
    void TimelinePlaying(bool playing)
    {
        if (playing && rect is not null) Tweens.Kill(rect.Node, complete: true);
    }

    public bool Show()
    {
        if (Node.ActiveSelf || TimelineEvents.IsTimelinePlaying || rect is null) return false;
        float x = CommonLogic.GetRandomValue(-StartSpread, StartSpread);
        float landX = CommonLogic.GetRandomValue(-EndSpread, EndSpread);
        rect.AnchoredPosition = new Vector2(x, 0);
        Node.SetActive(true);
        float fall = rect.SizeDelta.Y + World.Screen.Height / World.Screen.PixelsPerUnit;
        rect.AnchorTo(new Vector2(landX, -fall), duration).SetEase(easeType).OnComplete(Hide);
        return true;
    }

    public void Hide()
    {
        if (rect is not null) Tweens.Kill(rect.Node);
        Node.SetActive(false);
    }

    public void OnClickPresentButton()
    {
        if (!Node.ActiveSelf) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        RewardedAdvert.Show(Placement, () =>
        {
            var user = UserManager.Instance!;
            if (LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict.TryGetValue(user.PurchaseButtonModelID, out var row))
                user.ReservedAnimalDataList.ReserveAnimal(row, false);
            Hide();
        });
    }
}
