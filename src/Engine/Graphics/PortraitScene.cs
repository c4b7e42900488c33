using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>Turns a model portrait sprite into a 3D pass of its model, seen from the portrait's angle.</summary>
public static class PortraitScene
{
    const float FieldOfView = 28;

    /// <summary>Begins building the portrait's model off the frame; see <see cref="Template.Prepare"/>.</summary>
    public static Task Prepare(World world, Sprite sprite) =>
        sprite.Portrait is { } portrait && world.Resources.LoadTemplate(portrait.TemplatePath) is { } template ? template.Prepare() : Task.CompletedTask;

    public static SceneDraw? Build(World world, Sprite sprite)
    {
        if (sprite.Portrait is not { } portrait || world.Resources.LoadTemplate(portrait.TemplatePath) is not { } template) return null;
        // The model is built but never joins a scene: it is posed at rest and drawn once.
        var model = template.Build();
        var detailed = new List<IDetailLevel>();
        model.GetAllInChildren(detailed, includeInactive: true);
        foreach (var d in detailed) d.Detail = 1;
        var renderers = new List<MeshRenderer>();
        model.GetAllInChildren(renderers, includeInactive: false);
        if (!ModelFraming.Measure(renderers, out var bounds)) return null;
        var pass = new SceneDraw
        {
            Viewport = new RectF(0, 0, sprite.Size.X, sprite.Size.Y),
            Clip = new RectF(0, 0, sprite.Size.X, sprite.Size.Y),
            Clear = ClearMode.SolidColor,
            Background = Color.Clear,
            Light = LightingData.From(null, 0),
            Silhouette = portrait.Silhouette ? Color.Black : Color.Clear,
        };
        float aspect = sprite.Size.X / MathF.Max(1, sprite.Size.Y);
        // The angles are taken from in front of the model, which faces +z: a yaw of 0 looks it in the eye.
        ModelFraming.Aim(pass, renderers, bounds, portrait.ViewAngles.X, 180 + portrait.ViewAngles.Y, FieldOfView, 0.86f, aspect);
        foreach (var r in renderers) FrameBuilder.AddMesh(pass, r, pass.Eye, 1);
        return pass;
    }
}
