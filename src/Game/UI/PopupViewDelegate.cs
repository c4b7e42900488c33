namespace Menagerie.Game.UI;

/// <summary>How a popup answers whoever opened it: 1 accepts, 0 cancels (also the back key).</summary>
public sealed class PopupViewDelegate
{
    public Action<int>? ButtonClicked;
}
