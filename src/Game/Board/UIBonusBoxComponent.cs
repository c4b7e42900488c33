using Menagerie.Engine.UI;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// What the two bonus boxes share: a plain kind that opens when tapped, and an advert kind that first offers
/// its contents in the reward popup and opens only when the advert was watched.
/// </summary>
public abstract class UIBonusBoxComponent : UIMergeSlotComponent
{
    public Image? imageAdIcon { get; set; }
    public bool isAd { get; private set; }
    public bool isOpened { get; private set; }

    public override bool IsPacking() => true;

    public virtual void SetBox(bool isAd)
    {
        isDestroying = false;
        isOpened = false;
        this.isAd = isAd;
        imageAdIcon?.Node.SetActive(isAd);
    }

    /// <summary>
    /// Opens with <paramref name="openState"/>; the advert kind asks first through <paramref name="offer"/>,
    /// and a declined offer only lets the box go.
    /// </summary>
    protected void Unpack(string openState, Action<PopupViewDelegate> offer)
    {
        if (isAd)
        {
            var answer = new PopupViewDelegate();
            answer.ButtonClicked = index =>
            {
                isOpened = index == 1;
                PlayAnimation(isOpened ? openState : BoardItems.OpenBoxDeclined);
                isDestroying = true;
            };
            offer(answer);
        }
        else
        {
            isOpened = true;
            PlayAnimation(openState);
            isDestroying = true;
        }
        isPacking = false;
        isSilhouette = false;
    }
}
