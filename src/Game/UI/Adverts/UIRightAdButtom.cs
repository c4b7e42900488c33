using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI.Adverts;

/// <summary>
/// The friend-animal offer: after a new animal with a friend, it slides in from the right edge, bobs for a while
/// and gives the friend (with its gems) for a watched advert, then slides away.
/// </summary>
public sealed class UIRightAdButtom : Component
{
    public const string Placement = "Friend Animal";
    const float SlideInSeconds = 2, SlideOutSeconds = 1, JumpHeight = 10;

    public RectTransform? rect { get; set; }
    public Ease easeType { get; set; } = Ease.InOutBounce;
    public Image? imageAnimal { get; set; }
    public Text? textRewardAmount { get; set; }
    /// <summary>Where the offer hides, just past the right edge.</summary>
    public Vector2 startPosition { get; set; } = new(30, 754);
    /// <summary>Where it shows.</summary>
    public Vector2 endPosition { get; set; } = new(-187, 754);

    public bool isShowing { get; private set; }
    /// <summary>The friend on offer.</summary>
    public AnimalData? animalData { get; private set; }

    /// <summary>Whether a friend may be offered now; the main screen holds offers back until the friend lesson is done and while a lesson step is on.</summary>
    public Func<bool>? CanOffer { get; set; }
    /// <summary>Raised once the advert was watched and the friend is owned, for its reveal and the red dot.</summary>
    public event Action<AnimalData>? FriendTaken;

    protected override void OnEnable()
    {
        Tutorial.TutorialManager.TutorialStartedEvent += TutorialStarted;
        TimelineEvents.TimelinePlayingEvent += TimelinePlaying;
        UIAnimalListCell.NewFriendAnimalEvent += FriendCollected;
    }

    protected override void OnDisable()
    {
        Tutorial.TutorialManager.TutorialStartedEvent -= TutorialStarted;
        TimelineEvents.TimelinePlayingEvent -= TimelinePlaying;
        UIAnimalListCell.NewFriendAnimalEvent -= FriendCollected;
    }

    // A lesson takes the screen: the offer steps out of its way.
    void TutorialStarted()
    {
        if (isShowing) Hide();
    }

    // The friend on offer was taken in the album: nothing is left to offer.
    void FriendCollected(int friendId)
    {
        if (isShowing && animalData?.ID == friendId) Hide();
    }

    // A cut-scene takes the stage: the offer leaves and does not come back by itself.
    void TimelinePlaying(bool playing)
    {
        if (playing) Hide();
    }

    /// <summary>Offers a friend; refused while an offer is on screen, a cut-scene plays or friends are not open yet.</summary>
    public bool Show(AnimalData friend)
    {
        if (Node.ActiveSelf || TimelineEvents.IsTimelinePlaying || !(CanOffer?.Invoke() ?? true)) return false;
        isShowing = true;
        animalData = friend;
        if (imageAnimal is not null) CommonLogic.EnableSprite(imageAnimal, World.Resources.LoadSprite("Sprites/" + friend.Prefab));
        if (textRewardAmount is not null) textRewardAmount.Value = Numbers.Grouped(friend.RewardCash);
        Node.SetActive(true);
        if (rect is null) return true;
        rect.AnchoredPosition = startPosition;
        float wait = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.LimitedFriendAnimalButtonEnableSeconds;
        Tweens.Sequence(rect.Node)
            .Append(rect.AnchorTo(endPosition, SlideInSeconds).SetEase(easeType))
            // One slow hop in place while it waits, so the eye finds it.
            .Append(Tweens.Value(rect.Node, 0, 1, wait, t =>
                rect.AnchoredPosition = endPosition + new Vector2(0, JumpHeight * MathF.Sin(MathF.PI * t))).SetEase(Ease.Linear))
            .AppendCallback(Hide);
        return true;
    }

    public void Hide()
    {
        isShowing = false;
        if (!Node.ActiveSelf) return;
        if (rect is null)
        {
            Node.SetActive(false);
            return;
        }
        Tweens.Kill(rect.Node);
        rect.AnchorTo(startPosition, SlideOutSeconds).SetEase(easeType).OnComplete(() => Node.SetActive(false));
    }

    public void OnClickPresentButton()
    {
        if (!isShowing || animalData is not { } friend) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        if (FriendAnimals.IsOwned(friend.ID))
        {
            Hide();
            return;
        }
        RewardedAdvert.Show(Placement, () =>
        {
            Hide();
            FriendAnimals.Own(friend.ID);
            FriendTaken?.Invoke(friend);
        });
    }
}
