using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// The open sky and island between the top band and the boosters: a click there is a tap on the island,
/// reported in screen pixels as the island's taps are.
/// </summary>
public sealed class IslandTapArea : Component, IPointerClickHandler
{
    public event Action<Vector3>? Tapped;

    public void OnPointerClick(PointerEventData e)
    {
        // A drag across the island moves nothing here, and is no tap.
        if (e.Dragging) return;
        Tapped?.Invoke(new Vector3(e.Position, 0));
    }
}
