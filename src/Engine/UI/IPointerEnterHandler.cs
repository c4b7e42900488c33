namespace Menagerie.Engine.UI;

/// <summary>Answers the pointer; the event system looks it up from the node hit towards the root.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
