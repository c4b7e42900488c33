/*
 * Inspects the drawing commands of one frame to see how the house advert's turning rays fill a
 * window wider than it is tall. An advert of either kind is opened through ADManager, and the rays
 * are then picked out of the built frame by sprite path, clip and opacity.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;

namespace Menagerie.Game.Tests.Services;

public class HouseAdvertLookTests
{
    [Theory]
    [InlineData(AdvertKind.Rewarded)]
    [InlineData(AdvertKind.Interstitial)]
    public void On_a_wide_window_the_adverts_sunburst_turns_whole_past_the_upright_columns_sides(AdvertKind kind)
    {
        using var game = ServiceGame.Lobby(width: 1920, height: 1080);
        if (kind == AdvertKind.Rewarded) ADManager.Instance!.ShowRewardedVideo("Shop", _ => { });
        else ADManager.Instance!.ShowInterstitial("Level Up Popup");
        game.Driver.Wait(1);
        Assert.Equal(kind, game.Advert.kind);

        // Single makes the test fail if the filter matches no quad or more than one.
        var rays = new FrameBuilder().Build(game.Driver.World).Commands.OfType<QuadDraw>().SelectMany(d => d.Quads)
            .Single(q => q.Source is Sprite { Path: "Sprites/Icons/rays" } && q.Clip != default && q.Color.A > 0.5f);
        Assert.Equal(new RectF(0, 0, 1920, 1080), rays.Clip);
        // Turned, yet as wide as it is tall: a square that was not stretched to the window's width.
        float side = Vector2.Distance(rays.P0, rays.P1), other = Vector2.Distance(rays.P1, rays.P2);
        Assert.Equal(side, other, side * 0.01f);
        // The bound is about 793 pixels, less one per cent: roughly 785.
        Assert.True(side > 1080 * 980f / 1334 * 0.99f);
    }
}
