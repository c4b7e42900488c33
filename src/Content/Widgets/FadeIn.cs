using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Widgets;

/// <summary>
/// Fades its node in each time it is switched on. A button that turns up in play (the gifts calendar once the first
/// lessons end, the event, the gold skill) so arrives softly, and its icon, drawn for the first time, is ready
/// before the button shows: it never flashes up as a bare disc.
/// </summary>
public sealed class FadeIn : Component
{
    CanvasGroup group = null!;
    float shown = 1;

    public float Seconds { get; set; } = 0.3f;

    protected override void OnCreated() => group = Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    protected override void OnEnable()
    {
        shown = 0;
        group.Alpha = 0;
    }

    protected override void Update()
    {
        if (shown >= 1) return;
        shown = MathF.Min(1, shown + World.Time.UnscaledDeltaTime / Seconds);
        // Eased out, and still faint on the first frames, while a new icon is being drawn.
        group.Alpha = shown * shown * (3 - 2 * shown);
    }
}
