using Menagerie.Engine.Graphics;

namespace Menagerie.Game.Board;

/// <summary>An animal on the board, gift-wrapped until it is tapped when it came as a present.</summary>
public sealed class UI2DAnimalComponent : UIMergeSlotComponent
{
    public override bool IsPacking() => isPacking || type != Type.Animal;

    /// <summary>Unwraps: the grade shows, the picture comes out. Nothing is stored, so an unmoved animal is wrapped again after a restart.</summary>
    public override void DisablePacking()
    {
        UpdateGradeText();
        imagePacking?.Node.SetActive(false);
        if (imageIcon is not null)
        {
            imageIcon.Node.SetActive(true);
            imageIcon.Color = Color.White;
        }
        isPacking = false;
        isSilhouette = false;
        objectSilhouette?.SetActive(false);
    }
}
