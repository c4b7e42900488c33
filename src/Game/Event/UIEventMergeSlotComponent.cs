using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Event;

/// <summary>An event box on the event board: a level from 1 to 7 and its picture. It only moves, swaps and merges.</summary>
public sealed class UIEventMergeSlotComponent : Component, Board.IBoardPiece
{
    public const string PoolPrefix = "box_";
    const float AfterImageAlpha = 0.5f;

    public Image? imageIcon { get; set; }
    public Animator? animator { get; set; }
    public int id { get; set; }
    public UIEventMergeSlot? parentSlot { get; set; }
    public bool isDestroying { get; set; }

    public static string PoolKey(int level) => PoolPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A box of a level from the pool, still to be set up and placed.</summary>
    public static UIEventMergeSlotComponent? Take(int level) => PoolManager.Instance?.GetObject(PoolKey(level))?.Get<UIEventMergeSlotComponent>();

    public void SetID(int level, bool alpha)
    {
        id = level;
        if (imageIcon is not null)
        {
            imageIcon.Color = Color.White;
            if (alpha) imageIcon.Alpha = AfterImageAlpha;
        }
        isDestroying = false;
        Node.SetActive(true);
    }

    public void PlayAnimation(string state) => animator?.Play(state, 0, 0);

    public void UpdateGradeText() => parentSlot?.SetGradeText(id.ToString(CultureInfo.InvariantCulture));

    public void SetParentSlot(UIEventMergeSlot? slot) => parentSlot = slot;

    public void FreeObject()
    {
        parentSlot = null;
        Tweens.Kill(Node);
        Node.LocalScale = System.Numerics.Vector3.One;
        if (PoolManager.Instance is { } pool) pool.FreeObject(Node);
        else Node.Destroy();
    }
}
