/*
 * Lists the sprites of each folder from the file store and lays them out in the running lobby as
 * overlay pages of thirty, one picture file per page. The names come from the store, while the
 * sprites themselves load through the world's resources, as in the game.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Desktop.Platform;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Playtest.Shots;

/// <summary>The 2D kit: every vector picture the game ships, on cream and on the sky, a page per folder.</summary>
public sealed class KitShots : ShotSet
{
    public override string Name => "kit";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitUntil(() => SceneManager.Instance is { IsLoading: false } && game.World.ActiveScene.Name == "Lobby", 15);
        var world = game.World;
        var store = new FileResourceStore(FileResourceStore.DefaultRoot);
        foreach (var group in new[] { "UI", "Icons", "Board", "Event", "Logo" })
        {
            var paths = store.List("Sprites/" + group);
            // Goes on while a page has something to show: 61 paths give three pages, the last with
            // one picture, and an empty folder gives none.
            for (int page = 0; page * 30 < paths.Count; page++)
            {
                // The backgrounds take turns by page, so a given picture is seen on just one of
                // the two.
                var sheet = Overlay.Page(world, "Kit", page % 2 == 0 ? Palette.Panel : Palette.SkyTop);
                var slice = paths.Skip(page * 30).Take(30).ToList();
                for (int i = 0; i < slice.Count; i++)
                {
                    var cell = Overlay.Cell(sheet, i, 5, new Vector2(145, 210), slice[i][(slice[i].LastIndexOf('/') + 1)..], 15);
                    var sprite = world.Resources.LoadSprite(slice[i]);
                    // A sprite that fails to load gets a 100 by 100 size, so its named cell still
                    // appears and the page goes on.
                    var size = sprite?.Size ?? new Vector2(100);
                    // Fits the picture into 130 by 170 without changing its shape: 260 by 170
                    // gives min(0.5, 1), so 130 by 85. Smaller pictures are enlarged by the same
                    // rule.
                    float k = MathF.Min(130 / size.X, 170 / size.Y);
                    var picture = cell.AddChild(Ui.Image("Picture", null, Ui.At(0, 14, size.X * k, size.Y * k)));
                    var image = picture.Get<Image>()!;
                    image.Sprite = sprite;
                    // A sprite with a border is drawn sliced, so its corners keep their size when
                    // it is scaled.
                    if (sprite is { Border: var b } && b != Vector4.Zero) image.Type = ImageType.Sliced;
                }
                world.Step(1 / 60f);
                context.Camera.Capture(world, Path.Combine(folder, $"{group.ToLowerInvariant()}_{page + 1}.png"));
                sheet.Destroy();
            }
        }
    }
}
