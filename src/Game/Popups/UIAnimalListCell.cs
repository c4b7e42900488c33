/*
 * Draws one album row and carries out its buttons: visiting an animal or collecting a friend. The
 * album calls SetData on every draw and reuses cells, so the drawing methods set visibility both
 * ways instead of relying on the previous state. The row is kept in str, which the click handlers
 * read later. Collecting and visiting both set isButtonClicked and end by calling closePopup, so a
 * drawn cell acts once until SetData arms it again.
 */
using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;
using AnimalStruct = Menagerie.Game.Popups.UIAnimalListPopup.AnimalStruct;

namespace Menagerie.Game.Popups;

/// <summary>
/// One row of the album: a merge grade on the left with its friend on the right, or a special animal in the
/// centre. Unlocked animals show their name, income and a button to visit them; locked ones a dark silhouette.
/// </summary>
public sealed class UIAnimalListCell : Component
{
    public const string FriendPlacement = "Friend Animal";
    const float PictureScale = 0.5f;
    static readonly Color Silhouette = Color.Black.WithAlpha(0.5f);

    /// <summary>Raised with the friend's id when a friend is collected here.</summary>
    public static event Action<int>? NewFriendAnimalEvent;

    /// <summary>
    /// Hands over a reset that drops every subscriber of the static event, which would otherwise
    /// outlive the scene objects listening to it.
    /// </summary>
    static UIAnimalListCell() => Statics.Register(static () => NewFriendAnimalEvent = null);

    public Node? objectLeft;
    public Image? imageIcon;
    public Node? objectGoldPerSec;
    public Text? textGoldPerSec;
    public Node? objectGoldPerTap;
    public Text? textGoldPerTap;
    public Node? objectViewButton;
    public Node? objectLockButton;

    public Node? objectRight;
    public Image? imageFriendIcon;
    public Node? objectFriendAdButton;
    public Node? objectFriendFreeButton;
    public Node? objectFriendViewButton;
    public Node? objectFriendLockButton;
    public Node? objectReward;
    public Text? textReward;

    public Node? objectCenter;
    public Image? imageCenterIcon;
    public Node? objectCenterViewButton;
    public Node? objectCenterLockButton;

    public Text? textName;
    public string disableAnimalName = "?";
    public Color disableAnimalNameColor = new(0.4f, 0.4f, 0.4f, 1);

    /// <summary>
    /// The row as it stood when drawn; its acquired flag does not follow later changes in the
    /// profile, so OpenNewAnimal asks FriendAnimals instead.
    /// </summary>
    public AnimalStruct str { get; private set; }
    Action? closePopup;
    bool isButtonClicked;

    /// <summary>Whether the popup still takes input; a closing popup's cells do nothing.</summary>
    public Func<bool>? IsOpen { get; set; }

    /// <summary>
    /// A cell with no IsOpen callback counts as live.
    /// </summary>
    bool Live => IsOpen?.Invoke() ?? true;

    public void SetData(AnimalStruct row, Action closePopup)
    {
        Node.Name = "Animal List Cell_" + row.data.ID.ToString(CultureInfo.InvariantCulture);
        // Arms the buttons again, since a reused cell may still carry the click that closed the
        // album last time.
        isButtonClicked = false;
        // Must be stored before drawing, because ShowPicture reads str.isOpen to decide on the
        // silhouette.
        str = row;
        this.closePopup = closePopup;

        if (textName is not null)
        {
            textName.Value = row.isOpen ? LogicDataManager.Instance!.StringBagStorage.GetString(row.data.Name) : disableAnimalName;
            textName.Color = row.isOpen ? Color.White : disableAnimalNameColor;
        }
        // Merge rows carry eventAnimal 0; the album gives special animals 1 or 2, and both values
        // use the centre layout.
        bool merge = row.eventAnimal == 0;
        objectLeft?.SetActive(merge);
        objectRight?.SetActive(merge);
        objectCenter?.SetActive(!merge);
        if (merge) DrawMergeRow(row);
        else DrawSpecialRow(row);
    }

    void DrawSpecialRow(AnimalStruct row)
    {
        objectGoldPerSec?.SetActive(false);
        objectGoldPerTap?.SetActive(false);
        ShowPicture(imageCenterIcon, row.data);
        if (imageFriendIcon is not null) CommonLogic.DisableSprite(imageFriendIcon);
        objectCenterLockButton?.SetActive(!row.isOpen);
        objectCenterViewButton?.SetActive(row.isOpen);
        objectFriendAdButton?.SetActive(false);
        objectFriendFreeButton?.SetActive(false);
        objectFriendViewButton?.SetActive(false);
        objectFriendLockButton?.SetActive(false);
        objectReward?.SetActive(false);
        if (textReward is not null) textReward.Value = "";
    }

    /// <summary>
    /// At most one friend button shows. An open row with an uncollected friend offers the free
    /// button for ID 1 and the advert button for, say, ID 5; once collected it offers the view
    /// button; a locked row shows only the lock.
    /// </summary>
    void DrawMergeRow(AnimalStruct row)
    {
        if (textGoldPerSec is not null) textGoldPerSec.Value = row.data.GoldPerSec.ToAlphabetString();
        if (textGoldPerTap is not null) textGoldPerTap.Value = row.data.GoldPerTap.ToAlphabetString();
        objectGoldPerSec?.SetActive(row.isOpen);
        objectGoldPerTap?.SetActive(row.isOpen);
        ShowPicture(imageIcon, row.data);
        ShowPicture(imageFriendIcon, row.friend);
        bool first = row.data.ID == 1;
        objectLockButton?.SetActive(!row.isOpen);
        objectViewButton?.SetActive(row.isOpen);
        objectFriendAdButton?.SetActive(row.isOpen && !row.acquired && !first);
        objectFriendFreeButton?.SetActive(row.isOpen && !row.acquired && first);
        // A row without a friend arrives with acquired true, so the collect buttons and reward are
        // already off; the null check keeps the view button off too.
        objectFriendViewButton?.SetActive(row.isOpen && row.acquired && row.friend is not null);
        // Depends on acquired alone, so a locked row still shows the reward its friend will bring.
        objectReward?.SetActive(!row.acquired);
        if (textReward is not null) textReward.Value = row.friend?.RewardCash.ToString(CultureInfo.InvariantCulture) ?? "";
        objectFriendLockButton?.SetActive(!row.isOpen);
    }

    /// <summary>The animal's picture at half its size, or its dark silhouette while the row is locked.</summary>
    void ShowPicture(Image? image, AnimalData? animal)
    {
        if (image is null) return;
        // Cleared first, so a reused cell doesn't keep the previous animal's picture when there is
        // no animal or its sprite can't be loaded.
        CommonLogic.DisableSprite(image);
        if (animal is null || World.Resources.LoadSprite("Sprites/" + animal.Prefab) is not { } sprite) return;
        CommonLogic.EnableSprite(image, sprite, adjustDeltaSize: PictureScale);
        if (!str.isOpen) image.Color = Silhouette;
    }

    /// <summary>Collects the friend: free for the first grade, for a watched advert otherwise.</summary>
    public void OnClickAdButton()
    {
        if (!Live || isButtonClicked || str.friend is null) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        // isButtonClicked is not set before the advert, so if the callback never runs the button
        // can be pressed again.
        if (str.data.ID != 1)
        {
            RewardedAdvert.Show(FriendPlacement, () =>
            {
                // Checked again because the callback may come after the album has closed or
                // another button has been used.
                if (!Live || isButtonClicked) return;
                Collect();
            });
            return;
        }
        Collect();
        // Only the free first friend reports to the tutorial, after Collect has granted it and
        // asked the album to close.
        if (Tutorial.TutorialManager.Instance is { IsTutorial: true } lessons) lessons.OnNewFriendAnimal?.Invoke();
    }

    void Collect()
    {
        // Set before anything is granted, so a second click or a late advert callback stops at its
        // guard.
        isButtonClicked = true;
        OpenNewAnimal();
        closePopup?.Invoke();
    }

    public void OnClickViewButton(bool isFriend)
    {
        if (!Live || isButtonClicked) return;
        isButtonClicked = true;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        // A friend view on a row without a friend gives null: no view starts, but the album still
        // closes.
        int? id = isFriend ? str.friend?.ID : str.data.ID;
        if (id is { } shown) (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.PlayAnimalViewMode(shown);
        closePopup?.Invoke();
    }

    /// <summary>Owns the friend once, whoever asks: a friend taken already is never granted twice.</summary>
    public void OpenNewAnimal()
    {
        if (str.friend is not { } friend || FriendAnimals.IsOwned(friend.ID)) return;
        // Ownership is recorded before the main screen and the event's listeners are told, so
        // whatever they look up already counts the friend as owned.
        FriendAnimals.Own(friend.ID);
        MainScreen.Lobby?.FriendTaken(friend);
        NewFriendAnimalEvent?.Invoke(friend.ID);
    }
}
