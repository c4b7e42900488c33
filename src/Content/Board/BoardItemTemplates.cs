/*
 * Registers factories that build the board's items, keyed by the paths in BoardItems. Animal and
 * Box each put a picture and its overlays under one root, attach an animator and the slot
 * component, and return the root inactive. Both take their common clips from ItemMotion.Shared;
 * Box then adds two opening clips and a declined one, whose callbacks are bound to the component
 * created beside them. The box's own clips write the root's transform and the picture's alpha
 * directly.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;

namespace Menagerie.Content.Board;

/// <summary>
/// The items that sit in the board's slots: one animal template per species, "2D_" + its prefab, and the four
/// boxes. A box's opening states raise its <c>Open</c> at the reveal and its <c>Destroy</c> at the end.
/// </summary>
public static class BoardItemTemplates
{
    public const float ItemSize = 100, PictureSize = 96, WrapSize = 104;
    /// <summary>
    /// RevealAt must stay below OpenSeconds, because the fade after the reveal divides by their
    /// difference, here 0.45 s.
    /// </summary>
    const float OpenSeconds = 0.9f, RevealAt = 0.45f, DeclinedSeconds = 0.45f;

    public static void Register(Templates templates)
    {
        foreach (var species in AnimalModels.Roster)
        {
            string prefab = species.Prefab;
            templates.Add(BoardItems.AnimalPrefix + prefab, () => Animal(prefab));
        }
        // Box sees its component just as a UIMergeSlotComponent, so each registration passes in
        // how to set the advert image and how to reach Open and Destroy.
        templates.Add(BoardItems.GoldBoxPath, () => Box<UIGoldBoxComponent>("Board/gold_box", withAdvert: true, (b, ad) => b.imageAdIcon = ad, b => b.Open, b => b.Destroy));
        templates.Add(BoardItems.AnimalBoxPath, () => Box<UIAnimalBoxComponent>("Board/animal_box", withAdvert: true, (b, ad) => b.imageAdIcon = ad, b => b.Open, b => b.Destroy));
        templates.Add(BoardItems.SelectBoxPath, () => Box<UISelectBoxComponent>("Board/select_box", withAdvert: false, (b, ad) => b.imageAdIcon = ad, b => b.Open, b => b.Destroy));
        templates.Add(BoardItems.SpecialBoxPath, () => Box<UISpecialBoxComponent>("Board/special_box", withAdvert: false, (b, ad) => b.imageAdIcon = ad, b => b.Open, b => b.Destroy));
    }

    /// <summary>An animal's picture, its gift wrap, and the sparkles of a grade not yet revealed.</summary>
    static Node Animal(string prefab)
    {
        var icon = ItemMotion.Picture("Icon", prefab, PictureSize);
        var silhouette = Ui.Box("Silhouette", Ui.At(0, 0, ItemSize, ItemSize),
            Ui.Image("Sparkle A", "Icons/sparkle", Ui.At(30, 32, 30, 30)),
            Ui.Image("Sparkle B", "Icons/sparkle", Ui.At(-34, -26, 22, 22)));
        silhouette.SetActive(false);
        var wrap = ItemMotion.Picture("Packing", "Board/wrap", WrapSize);
        wrap.SetActive(false);
        var root = Ui.Box("Animal", Ui.At(0, 0, ItemSize, ItemSize), icon, silhouette, wrap);
        // The shared clips capture root, so a bounce scales the picture, the sparkles and the wrap
        // together.
        var animator = root.Add(ItemMotion.Shared(root));
        root.Add(new UI2DAnimalComponent
        {
            imageIcon = icon.Get<Image>(),
            imagePacking = wrap.Get<Image>(),
            objectSilhouette = silhouette,
            animator = animator,
        });
        root.SetActive(false);
        return root;
    }

    static Node Box<T>(string sprite, bool withAdvert, Action<T, Image?> setAdIcon, Func<T, Action> open, Func<T, Action> destroy)
        where T : UIMergeSlotComponent, new()
    {
        var icon = ItemMotion.Picture("Icon", sprite, WrapSize);
        var advert = Ui.Image("Advert", "Icons/advert", Ui.At(30, -32, 44, 38));
        advert.SetActive(false);
        var root = Ui.Box("Box", Ui.At(0, 0, ItemSize, ItemSize), icon, advert);
        var box = new T { imageIcon = icon.Get<Image>() };
        // The advert node joins the tree either way, hidden; a box registered without an advert
        // gets null here.
        setAdIcon(box, withAdvert ? advert.Get<Image>() : null);
        var animator = ItemMotion.Shared(root);
        var picture = icon.Get<Image>()!;
        // These calls fetch delegates bound to this box, so it must exist before its clips; Open
        // and Destroy themselves run at the clip's events. Both states play the same motion.
        animator.Add(Opening(BoardItems.OpenBox, root, picture, open(box), destroy(box)));
        animator.Add(Opening(BoardItems.OpenGoldBox, root, picture, open(box), destroy(box)));
        animator.Add(new AnimationClip(BoardItems.OpenBoxDeclined, DeclinedSeconds)
        {
            Sample = t =>
            {
                // Halfway through, the scale is 0.65 and the alpha 0.5; at the end they are 0.3
                // and 0. The clip has no reveal event, so it ends in Destroy without raising Open.
                float u = t / DeclinedSeconds;
                root.LocalScale = new Vector3(1 - 0.7f * u);
                picture.Alpha = 1 - u;
            },
        }.OnEnd(destroy(box)));
        box.animator = root.Add(animator);
        root.Add(box);
        root.SetActive(false);
        return root;
    }

    /// <summary>The box wobbles, swells and bursts open; its contents appear at the reveal while the box fades.</summary>
    static AnimationClip Opening(string state, Node root, Image picture, Action open, Action destroy) =>
        new AnimationClip(state, OpenSeconds)
        {
            Sample = t =>
            {
                if (t < RevealAt)
                {
                    // The sine makes three full swings while its reach grows with u: at u = 0.75
                    // the tilt is 9 degrees and the scale about 1.14.
                    float u = t / RevealAt;
                    float wobble = MathF.Sin(u * MathF.PI * 6) * 12 * u;
                    root.LocalEulerAngles = new Vector3(0, 0, wobble);
                    root.LocalScale = new Vector3(1 + 0.25f * u * u);
                    picture.Alpha = 1;
                }
                else
                {
                    // Rotation and scale snap back at the moment Open is raised. The factor 2.5
                    // ends the fade at u = 0.4, about 0.63 s into the clip, well before Destroy.
                    float u = (t - RevealAt) / (OpenSeconds - RevealAt);
                    root.LocalEulerAngles = Vector3.Zero;
                    root.LocalScale = Vector3.One;
                    picture.Alpha = 1 - Math.Clamp(u * 2.5f, 0, 1);
                }
            },
        }.On(RevealAt, open).OnEnd(() =>
        {
            // The fade left the picture invisible, so its alpha is restored before the box is
            // given up.
            picture.Alpha = 1;
            destroy();
        });
}
