using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Widgets;

/// <summary>Keeps a graphic's own colour but takes another graphic's alpha, so a logo fades with the cover behind it.</summary>
public sealed class FollowAlpha : Component
{
    public Graphic? Source { get; set; }
    public float Scale { get; set; } = 1;

    protected override void LateUpdate()
    {
        if (Source is null || Node.Get<Graphic>() is not { } own) return;
        own.Alpha = Source.Alpha * Scale;
    }
}
