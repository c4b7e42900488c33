using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// Shows a live 3D model inside the UI: the meshes under <see cref="Model"/>, seen from a small camera of its
/// own, fitted to the rectangle. The model's nodes sit outside every camera's layers.
/// </summary>
public sealed class ModelView : Graphic
{
    public ModelView() => RaycastTarget = false;

    public Node? Model { get; set; }
    /// <summary>Degrees the camera looks down at the model.</summary>
    public float Pitch { get; set; } = 12;
    /// <summary>Degrees around the model; 180 looks at its face, a little less shows three quarters.</summary>
    public float Yaw { get; set; } = 150;
    public float FieldOfView { get; set; } = 30;
    /// <summary>How much of the rectangle the model's height fills.</summary>
    public float Fill { get; set; } = 0.9f;
    public Color Silhouette { get; set; } = Color.Clear;
    readonly List<MeshRenderer> renderers = [];

    protected internal override void Emit(UiEmitter emit)
    {
        if (!Node.Alive(Model) || !Model!.ActiveInHierarchy) return;
        var m = Rect.LocalToCanvas * Matrix3x2.CreateScale(emit.Scale);
        var r = Rect.Rect;
        var min = Vector2.Transform(r.Min, m);
        var max = Vector2.Transform(r.Max, m);
        var viewport = RectF.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        if (viewport.Width < 1 || viewport.Height < 1) return;

        renderers.Clear();
        Model.GetAllInChildren(renderers);
        if (!ModelFraming.Measure(renderers, out var bounds)) return;

        var pass = emit.Scene();
        ModelFraming.Aim(pass, renderers, bounds, Pitch, Yaw, FieldOfView, Fill, viewport.Width / viewport.Height);
        pass.Viewport = viewport;
        pass.Clip = emit.Clip;
        pass.Clear = ClearMode.DepthOnly;
        pass.Light = LightingData.From(null, (float)emit.CurrentWorld.Time.UnscaledNow);
        pass.Silhouette = Silhouette;
        foreach (var mr in renderers) FrameBuilder.AddMesh(pass, mr, pass.Eye, emit.Alpha * Color.A);
    }
}
