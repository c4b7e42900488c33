using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// Draws a creature at picture detail while the island camera is close enough for it to fill a good part of
/// the screen (a reveal, a close-up, a zoomed free view) and at crowd detail otherwise.
/// </summary>
public sealed class CloseUpDetail : Component
{
    /// <summary>Height over distance from the camera above which the creature is drawn fine, and below which coarse again.</summary>
    const float FineFrom = 0.13f, CoarseBelow = 0.09f;

    CreatureProfile? profile;
    CreatureFit? fit;

    protected override void OnCreated()
    {
        profile = Node.Need<CreatureProfile>();
        fit = Node.Get<CreatureFit>();
    }

    protected override void LateUpdate()
    {
        if (profile is null || NearestCamera() is not { } distance) return;
        float size = (fit?.WorldHeight ?? profile.Height) / MathF.Max(distance, 1e-4f);
        bool fine = profile.Detail >= AnimalModels.PictureDetail;
        if (!fine && size > FineFrom) profile.Detail = AnimalModels.PictureDetail;
        else if (fine && size < CoarseBelow) profile.Detail = AnimalModels.CrowdDetail;
    }

    // The island has one camera that moves; a cut-scene may add its own for a while.
    float? NearestCamera()
    {
        var here = Node.Position;
        float? nearest = null;
        foreach (var place in World.Cameras.Places(World.Time.FrameCount))
        {
            float d = Vector3.Distance(place, here);
            if (nearest is null || d < nearest) nearest = d;
        }
        return nearest;
    }
}
