/*
 * Checks that Camera's wide zoom scales the picture about one height of the window and that
 * picking undoes it. Each point is projected with the zoom off and on, the two offsets from the
 * centre are compared, and the zoomed pixel is turned back into a ray that must meet the point.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Graphics;

public class CameraTests
{
    const float Centre = 0.7f;

    /// <summary>Window sizes and the zoom a cap of 1.5 allows them: none in portrait, the widening share, then the cap.</summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 750, 1334, 1 },
        { 540, 960, 1 },
        { 1000, 1334, 1000 / 750f },
        { 1920, 1080, 1.5f },
    };


    [Theory]
    [MemberData(nameof(Windows))]
    public void A_wide_view_draws_larger_about_its_zoom_height_and_a_click_still_finds_what_it_shows(int width, int height, float zoom)
    {
        using var t = new TestWorld();
        t.World.Screen.Set(width, height);
        var node = new Node("Camera") { Position = new Vector3(0, 6, -9), EulerAngles = new Vector3(35, 0, 0) };
        var camera = node.Add(new Camera { WideZoom = 1.5f, WideZoomCentre = Centre });
        t.Scene.Add(node);
        Assert.Equal(zoom, camera.Zoom(width / (float)height), 3);

        // Offsets are taken from the point that zooming leaves in place: (270, 672) in a window of
        // 540 by 960.
        var centre = new Vector2(width / 2f, height * Centre);
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(2.5f, 0.5f, 1), new Vector3(-3, 1, -2) })
        {
            // A WideZoom of 1 gives the plain position to measure against, from the same camera.
            camera.WideZoom = 1;
            var before = camera.WorldToScreenPoint(point);
            camera.WideZoom = 1.5f;
            var seen = camera.WorldToScreenPoint(point);
            var offset = new Vector2(seen.X, seen.Y) - centre;
            var plainOffset = new Vector2(before.X, before.Y) - centre;
            Assert.True(Vector2.Distance(offset, plainOffset * zoom) < 0.5f, $"{point} lands at {offset}, not {plainOffset * zoom}");

            var ray = camera.ScreenPointToRay(new Vector2(seen.X, seen.Y));
            var toPoint = point - ray.Origin;
            // Taking away the part of toPoint that lies along the ray leaves its distance from the
            // ray; this needs a Direction of length 1.
            float miss = (toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction)).Length();
            Assert.True(miss < 1e-3f, $"the ray through {point}'s pixel misses it by {miss}");
        }
    }
}
