/*
 * Draws each island in two moods to an offscreen surface and judges the framing by counting pixels
 * that are not blue. Frame builds the scene by hand, from camera and light to draw list, so no
 * running game is needed. LandShare then compares the island's band with the rows near the top.
 */
using Menagerie.Content.Islands;
using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Tests.Islands;

/// <summary>
/// Renders every island through the lobby camera, by day and by evening. With MENAGERIE_SHOTS set to a folder
/// the frames are saved there as island{n}-day.png and island{n}-evening.png, for a person to judge.
/// </summary>
public class IslandPreviewTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void Every_island_fills_the_band_between_the_top_bar_and_the_boosters()
    {
        // The renderer uses the surface's Gl, and using declarations are disposed in reverse
        // order, so the renderer goes first.
        using var surface = new OffscreenSurface(Width, Height);
        using var renderer = new GlRenderer(surface.Gl, new NoText(), _ => null);
        var shots = Environment.GetEnvironmentVariable("MENAGERIE_SHOTS");

        for (int number = 1; number <= IslandModels.Count; number++)
            foreach (var (name, mood) in new[] { ("day", IslandMood.Day), ("evening", IslandMood.Evening) })
            {
                renderer.Render(Frame(number, mood));
                // Saved before the checks, so a failing island can still be looked at.
                if (shots is { Length: > 0 }) renderer.SavePng(Path.Combine(shots, $"island{number}-{name}.png"));
                var pixels = renderer.ReadPixels();

                // The lobby's island band runs from 150 to 700 of 1334 screen units, top down.
                int top = Height * 150 / 1334, bottom = Height * 700 / 1334;
                float land = LandShare(pixels, top, bottom);
                float aboveBand = LandShare(pixels, 0, top / 2);
                Assert.True(land > 0.3f, $"island {number} ({name}) covers only {land:P0} of its band");
                Assert.True(aboveBand < land, $"island {number} ({name}) reaches up under the top bar");
            }
    }

    /// <summary>The share of pixels in the rows that are neither sea nor sky, which are both strongly blue.</summary>
    static float LandShare(byte[] rgba, int fromRow, int toRow)
    {
        int land = 0, all = 0;
        for (int y = fromRow; y < toRow; y++)
            for (int x = 0; x < Width; x += 2)
            {
                int i = (y * Width + x) * 4;
                int r = rgba[i], g = rgba[i + 1], b = rgba[i + 2];
                // Blue must clearly beat red and not fall far behind green: (60, 150, 200) is
                // water, (120, 200, 100) is land.
                bool water = b > r + 40 && b > g - 30;
                if (!water) land++;
                all++;
            }
        return land / (float)all;
    }

    /// <summary>
    /// The mood is applied to camera and light alike, and both are set up before the pass copies
    /// their values; a later change to the camera would not reach the copied fields.
    /// </summary>
    static DrawList Frame(int number, IslandMood mood)
    {
        var cameraNode = new Node("Camera");
        var camera = cameraNode.Add<Camera>();
        IslandCamera.ApplyTo(camera);
        mood.ApplyTo(camera);
        var light = new Node("Sun").Add<Lighting>();
        mood.ApplyTo(light);

        var island = IslandModels.Build(number);
        // Only the island is scaled, as the sea and clouds are already built in world units.
        // Without this the land would not meet the shore.
        island.LocalScale = new System.Numerics.Vector3(IslandModels.WorldScale(number));
        var renderers = new List<MeshRenderer>();
        foreach (var root in new[] { island, IslandModels.BuildSea(number), IslandModels.BuildClouds() })
            root.GetAllInChildren(renderers);

        var list = new DrawList();
        list.Reset(Width, Height);
        var pass = list.NewScene();
        var rect = new RectF(0, 0, Width, Height);
        pass.View = camera.View;
        pass.Projection = camera.Projection(Width / (float)Height);
        pass.Eye = cameraNode.Position;
        pass.Viewport = rect;
        pass.Clip = rect;
        pass.Clear = camera.Clear;
        pass.Background = camera.Background;
        pass.SkyTop = camera.SkyTop;
        pass.SkyHorizon = camera.SkyHorizon;
        pass.Light = LightingData.From(light, 3);
        foreach (var r in renderers) FrameBuilder.AddMesh(pass, r, pass.Eye, 1);
        return list;
    }

    /// <summary>
    /// Satisfies the renderer's need for a text source with a single pixel; the frames here hold
    /// only a scene and no text.
    /// </summary>
    sealed class NoText : ITextRaster
    {
        public TextImage Rasterize(TextLayout layout, float pixelsPerUnit) => new(1, 1, new byte[4]);
    }
}
