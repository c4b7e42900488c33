using System.Numerics;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

public sealed class PieceOpacityTests
{
    /// <summary>
    /// A 12 × 12 picture sliced 4 from each side, like a rounded panel: see-through corners, one faint texel in
    /// the bottom edge, everything else opaque.
    /// </summary>
    static PieceOpacity Panel()
    {
        var rgba = new byte[12 * 12 * 4];
        for (int y = 0; y < 12; y++)
            for (int x = 0; x < 12; x++)
            {
                bool corner = (x < 4 || x >= 8) && (y < 4 || y >= 8);
                rgba[(y * 12 + x) * 4 + 3] = corner ? (byte)0 : (byte)255;
            }
        // Rows run top first, so the bottom edge is the last four rows.
        rgba[(10 * 12 + 6) * 4 + 3] = 200;
        var sprite = new Sprite("panel", SpriteSource.Vector, new Vector2(12, 12), border: new Vector4(4));
        return PieceOpacity.Of(sprite, 12, 12, rgba);
    }

    [Theory]
    [InlineData(4f / 12, 4f / 12, 8f / 12, 8f / 12, true)]   // the middle
    [InlineData(0, 4f / 12, 4f / 12, 8f / 12, true)]         // the left edge
    [InlineData(4f / 12, 8f / 12, 8f / 12, 1, true)]         // the top edge
    [InlineData(4f / 12, 0, 8f / 12, 4f / 12, false)]        // the bottom edge, with its faint texel
    [InlineData(0, 0, 4f / 12, 4f / 12, false)]              // a corner
    [InlineData(0, 4f / 12, 8f / 12, 8f / 12, false)]        // two pieces at once
    [InlineData(0.4f, 0.4f, 0.6f, 0.6f, true)]               // part of the middle, as a fill shows it
    public void A_sliced_picture_knows_which_of_its_pieces_are_opaque(float u0, float v0, float u1, float v1, bool opaque) =>
        Assert.Equal(opaque, Panel().Covers(new Vector2(u0, v0), new Vector2(u1, v1)));

    [Fact]
    public void An_unsliced_picture_is_opaque_only_when_every_texel_is()
    {
        var sprite = new Sprite("tile", SpriteSource.Vector, new Vector2(4, 4));
        var rgba = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        Assert.True(PieceOpacity.Of(sprite, 4, 4, rgba).Covers(Vector2.Zero, Vector2.One));
        rgba[(3 * 4 + 3) * 4 + 3] = 254;
        Assert.False(PieceOpacity.Of(sprite, 4, 4, rgba).Covers(Vector2.Zero, Vector2.One));
        Assert.False(default(PieceOpacity).Covers(Vector2.Zero, Vector2.One));
    }
}
