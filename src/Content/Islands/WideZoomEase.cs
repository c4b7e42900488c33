using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Islands;

/// <summary>
/// A wide window's larger island is for the lobby at rest: while a cut-scene plays, a close-up follows a creature or
/// the free view is on, the camera eases back to its plain framing, the one the presents and close-ups are framed for.
/// </summary>
public sealed class WideZoomEase : Component
{
    const float EaseSeconds = 0.5f;

    public Camera? lens { get; set; }
    public FollowCam? follow { get; set; }

    /// <summary>How much of the wide zoom is on, 0 to 1.</summary>
    float share = 1;

    protected override void LateUpdate()
    {
        if (lens is null) return;
        bool plain = TimelineEvents.IsTimelinePlaying || TimelineEvents.IsViewMode || follow is { Enabled: true };
        share = MathX.MoveTowards(share, plain ? 0 : 1, World.Time.DeltaTime / EaseSeconds);
        lens.WideZoom = 1 + (IslandCamera.WideZoom - 1) * Easing.Apply(Ease.InOutCubic, share);
    }
}
