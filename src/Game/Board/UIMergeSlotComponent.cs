using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Board;

/// <summary>Whatever sits in a main-board slot: an animal, possibly wrapped, or a box that opens when tapped.</summary>
public abstract class UIMergeSlotComponent : Component, IBoardPiece
{
    /// <summary>The item's kind, stored in the slot's type key as its number.</summary>
    public enum Type
    {
        Animal = 0,
        GoldBox = 1,
        AnimalBox = 2,
        CashBox = 3,
        SelectBox = 4,
        SpecialBox = 5,
    }

    const float AfterImageAlpha = 0.5f;
    const float SilhouetteAlpha = 0.7f;

    public Image? imageIcon { get; set; }
    public Image? imagePacking { get; set; }
    public Animator? animator { get; set; }
    public Node? objectSilhouette { get; set; }

    public Type type { get; set; }
    public int id { get; set; }
    public bool isPacking { get; set; }
    public bool isSilhouette { get; set; }
    public UIMergeSlot? parentSlot { get; set; }
    /// <summary>The item is opening or being removed, and takes part in no drop.</summary>
    public bool isDestroying { get; set; }

    public abstract bool IsPacking();

    /// <summary>Unwraps an animal or opens a box.</summary>
    public abstract void DisablePacking();

    public void SetID(Type type, int id, bool alpha)
    {
        this.type = type;
        this.id = id;
        if (imageIcon is not null)
        {
            imageIcon.Color = Color.White;
            if (alpha) imageIcon.Alpha = AfterImageAlpha;
        }
        objectSilhouette?.SetActive(false);
        isDestroying = false;
        Node.SetActive(true);
    }

    public void EnablePacking()
    {
        if (imagePacking is not null)
        {
            imagePacking.Node.SetActive(true);
            imagePacking.SetNativeSize();
        }
        imageIcon?.Node.SetActive(false);
        isPacking = true;
    }

    public void EnableSilhouetteState()
    {
        if (imageIcon is not null) imageIcon.Color = Color.Black.WithAlpha(SilhouetteAlpha);
        objectSilhouette?.SetActive(true);
        isSilhouette = true;
    }

    public void DisableSilhouetteState()
    {
        if (imageIcon is not null) imageIcon.Color = Color.White;
        objectSilhouette?.SetActive(false);
        isSilhouette = false;
    }

    public bool IsSilhouette() => isSilhouette;

    public void SetParentSlot(UIMergeSlot? slot) => parentSlot = slot;

    public void PlayAnimation(string state) => animator?.Play(state, 0, 0);

    public void UpdateGradeText() => parentSlot?.SetGradeText(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Back to the pool, unwrapped and in colour, so whoever takes it next starts from a plain item; a tween
    /// still running on it stops first, so it cannot move the item once reused.
    /// </summary>
    public void FreeObject()
    {
        parentSlot = null;
        Tweens.Kill(Node);
        isPacking = false;
        imagePacking?.Node.SetActive(false);
        imageIcon?.Node.SetActive(true);
        DisableSilhouetteState();
        Node.LocalScale = System.Numerics.Vector3.One;
        if (PoolManager.Instance is { } pool) pool.FreeObject(Node);
        else Node.Destroy();
    }
}
