/*
 * Emits quads for a sprite or flat colour inside the node's rectangle. Emit rejects empty
 * rectangles, draws spriteless images that are not filled as one quad, optionally narrows the
 * rectangle to the sprite's aspect, and then branches on Type. Sliced images become up to nine
 * pieces, and filled ones become a cropped quad or a fan around the centre. Texture coordinates
 * are cut to match each piece, so a partial fill uncovers the sprite instead of squeezing it.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Draws a sprite (or a flat colour when it has none): whole, nine-sliced, or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 to 1.</summary>
    public float FillAmount { get; set; } = 1;
    /// <summary>Radial fills start at the top and run clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Horizontal fills grow from the left and vertical ones from the bottom unless this is set.</summary>
    public bool FillFromEnd { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>Scales the slicing borders: above 1 they are drawn thicker.</summary>
    public float BorderScale { get; set; } = 1;
    /// <summary>A soft dot instead of a sprite, for glows.</summary>
    public bool Glow { get; set; }

    public void SetNativeSize()
    {
        // SizeDelta equals the final size only while both anchors coincide; with stretched anchors
        // it is added to the anchored span.
        if (Sprite is not null) Rect.SizeDelta = Sprite.Size;
    }

    public override Vector2? PreferredSize => Sprite?.Size;

    protected internal override void Emit(UiEmitter emit)
    {
        var r = Rect.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // A filled image without a sprite carries on, so that a plain coloured bar can still be
        // partly filled. Past this point the other types do have a sprite.
        if (Sprite is null && Type != ImageType.Filled)
        {
            emit.Rect(this, r, Vector2.Zero, Vector2.One, Color, Glow ? QuadKind.Glow : QuadKind.Solid, null);
            return;
        }
        if (PreserveAspect && Sprite is not null && Sprite.Size.X > 0 && Sprite.Size.Y > 0) r = Fit(r, Sprite.Size.X / Sprite.Size.Y);
        switch (Type)
        {
            // A sliced sprite without borders fails this guard and is drawn as one stretched quad
            // by the default case.
            case ImageType.Sliced when Sprite!.Border != Vector4.Zero:
                EmitSliced(emit, r);
                break;
            case ImageType.Filled:
                EmitFilled(emit, r);
                break;
            default:
                emit.Rect(this, r, Vector2.Zero, Vector2.One, Color, QuadKind.Sprite, Sprite, ScaleFor(r));
                break;
        }
    }

    QuadKind FillKind => Sprite is null ? QuadKind.Solid : QuadKind.Sprite;

    /// <summary>
    /// Drawn width over sprite width: a sprite 100 wide drawn 200 wide gives 2. Without a usable
    /// sprite it is 1.
    /// </summary>
    float ScaleFor(RectF r) => Sprite is { Size.X: > 0 } s ? r.Width / s.Size.X : 1;

    /// <summary>
    /// Returns the largest centred rectangle of the given aspect. For 200 by 100 and aspect 1, the
    /// ratio 2 is too wide, so the width becomes 100 and X moves in by 50.
    /// </summary>
    static RectF Fit(RectF r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    void EmitSliced(UiEmitter emit, RectF r)
    {
        var s = Sprite!;
        var b = s.Border * BorderScale;
        // Borders shrink together when the rectangle is smaller than both of them.
        float kx = MathF.Min(1, r.Width / MathF.Max(1e-3f, b.X + b.Z));
        float ky = MathF.Min(1, r.Height / MathF.Max(1e-3f, b.Y + b.W));
        // One factor serves both axes, so the corners keep their proportions.
        float k = MathF.Min(kx, ky);
        b *= k;
        // Border components run left, bottom, right, top, and the cuts go from left to right and
        // from bottom to top.
        Span<float> xs = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y, r.YMax - b.W, r.YMax];
        // Texture cuts use the unscaled border, so BorderScale changes only the drawn thickness. A
        // border of 10 on a sprite 100 wide cuts at 0.1 and 0.9.
        var u = s.Border;
        Span<float> us = [0, u.X / s.Size.X, 1 - u.Z / s.Size.X, 1];
        Span<float> vs = [0, u.Y / s.Size.Y, 1 - u.W / s.Size.Y, 1];
        float scale = BorderScale * k;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var piece = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // Skips strips that have no border or were squeezed to nothing.
                if (piece.Width <= 0.01f || piece.Height <= 0.01f) continue;
                emit.Rect(this, piece, new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), Color, QuadKind.Sprite, s, scale);
            }
    }

    void EmitFilled(UiEmitter emit, RectF r)
    {
        // The property stores whatever it is given, so the range is enforced here.
        float amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0) return;
        float scale = ScaleFor(r);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * amount;
                    var piece = FillFromEnd ? new RectF(r.XMax - w, r.Y, w, r.Height) : new RectF(r.X, r.Y, w, r.Height);
                    // The texture range follows the visible part: a quarter filled from the end
                    // shows 0.75 to 1.
                    float u0 = FillFromEnd ? 1 - amount : 0, u1 = FillFromEnd ? 1 : amount;
                    emit.Rect(this, piece, new Vector2(u0, 0), new Vector2(u1, 1), Color, FillKind, Sprite, scale);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = r.Height * amount;
                    var piece = FillFromEnd ? new RectF(r.X, r.YMax - h, r.Width, h) : new RectF(r.X, r.Y, r.Width, h);
                    float v0 = FillFromEnd ? 1 - amount : 0, v1 = FillFromEnd ? 1 : amount;
                    emit.Rect(this, piece, new Vector2(0, v0), new Vector2(1, v1), Color, FillKind, Sprite, scale);
                    break;
                }
            default:
                EmitRadial(emit, r, amount, scale);
                break;
        }
    }

    void EmitRadial(UiEmitter emit, RectF r, float amount, float scale)
    {
        // A fan of slices from the centre; a slice that spans a corner of the rectangle bends through it.
        const int Slices = 16;
        // Slices span 22.5 degrees. An amount of 0.3 is 108 degrees: four full slices, then a
        // fifth cut short at 18 degrees.
        var center = r.Center;
        var half = r.Size / 2;
        float cornerA = MathF.Atan2(half.X, half.Y);
        // Angle from straight up to each corner, 45 degrees first for a square. There is one
        // corner per quadrant, so Slices must stay a multiple of four for a slice to contain at
        // most one, which is all that p[2] can hold.
        Span<float> corners = [cornerA, MathF.PI - cornerA, MathF.PI + cornerA, MathF.Tau - cornerA];
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        float total = amount * MathF.Tau;
        for (int i = 0; i < Slices; i++)
        {
            float a0 = MathF.Tau * i / Slices;
            if (a0 >= total) break;
            float a1 = MathF.Min(total, MathF.Tau * (i + 1) / Slices);
            p[0] = center;
            p[1] = Edge(r, a0);
            p[3] = Edge(r, a1);
            // Without a corner inside, two points coincide and the quad collapses to a triangle. A
            // corner exactly on a slice's edge needs no bend, hence the strict comparisons below.
            p[2] = p[3];
            foreach (float c in corners)
                if (c > a0 && c < a1) p[2] = Edge(r, c);
            for (int k = 0; k < 4; k++) uv[k] = new Vector2((p[k].X - r.X) / r.Width, (p[k].Y - r.Y) / r.Height);
            emit.Corners(this, p, uv, Color, FillKind, Sprite, scale);
        }
    }

    Vector2 Edge(RectF r, float angle)
    {
        // Angle 0 points up; clockwise unless told otherwise. The point lies on the rectangle's border.
        float a = FillClockwise ? angle : -angle;
        var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var half = r.Size / 2;
        // Takes the nearer of the side and the top or bottom along the ray. For half sizes 50 and
        // 25 at 45 degrees, the top is met first, at offset (25, 25). The guards avoid dividing by
        // a vanishing component.
        float t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                            MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
        return r.Center + dir * t;
    }
}
