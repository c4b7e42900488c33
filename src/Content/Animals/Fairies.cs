using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// The three fairies: the sun fairy of tap coins, the flower fairy of coins per second and the moon fairy of
/// offline earnings, each in its own colour with its motif held over its head.
/// </summary>
public static class Fairies
{
    static Color C(string hex) => Color.Hex(hex);

    static Look Fairy(Color dress, Color hair, Color wings, Action<Toy, Anatomy> motif) => new()
    {
        Coat = dress,
        Belly = C("#FFE2CC"),
        Face = hair,
        Accent = wings,
        Head = 0.2f,
        HeadShape = new(1f, 0.95f, 0.95f),
        Ears = Ears.None,
        Snout = Snout.Button,
        Nose = C("#F2A08A"),
        Tail = Tail.None,
        EyeSize = 1.1f,
        EyeHeight = 2,
        Marks = motif,
    };

    public static readonly IReadOnlyList<Species> All =
    [
        new("Fairy_1", Plan.Sprite, Fairy(C("#FFC93C"), C("#FF9A3D"), C("#FFE9A0"), (t, a) => Held(t, a, (at, bone) =>
        {
            // A gold coin with a star pressed into it.
            t.Cone(bone, Palette.Gold, at - new Vector3(0, 0, 0.015f), at + new Vector3(0, 0, 0.015f), 0.08f, 0.08f, Toy.Coarse);
            t.Ball(bone, C("#FFF2B0"), at + new Vector3(0, 0, 0.02f), new Vector3(0.035f, 0.035f, 0.01f), Toy.Tiny);
        })))
        { Move = SpecialMove.Spin, Flies = true },

        new("Fairy_2", Plan.Sprite, Fairy(C("#FF8FC0"), C("#8A4FC8"), C("#BFF0C8"), (t, a) => Held(t, a, (at, bone) =>
        {
            for (int i = 0; i < 5; i++)
            {
                float ang = MathF.Tau * i / 5;
                t.Ball(bone, C("#FF6FA8"), at + new Vector3(MathF.Sin(ang), MathF.Cos(ang), 0) * 0.05f, new Vector3(0.035f, 0.035f, 0.015f), Vector3.UnitZ, Toy.Tiny);
            }
            t.Ball(bone, Palette.Gold, at + new Vector3(0, 0, 0.01f), new Vector3(0.03f), Toy.Tiny);
        })))
        { Move = SpecialMove.WingSpread, Flies = true },

        new("Fairy_3", Plan.Sprite, Fairy(C("#8F8CF0"), C("#3D3F8F"), C("#CFE0FF"), (t, a) => Held(t, a, (at, bone) =>
        {
            // A crescent: a pale ball with a bite taken out by a ball of the night.
            t.Ball(bone, C("#FFF4B8"), at, new Vector3(0.07f, 0.07f, 0.03f), Toy.Coarse);
            t.Ball(bone, C("#3D3F8F"), at + new Vector3(0.035f, 0.02f, 0.012f), new Vector3(0.055f, 0.055f, 0.025f), Toy.Tiny);
        })))
        { Move = SpecialMove.Hop, Flies = true },
    ];

    /// <summary>A wand in the right hand with the motif at its tip.</summary>
    static void Held(Toy t, Anatomy a, Action<Vector3, byte> motif)
    {
        var hand = new Vector3(0.17f, 0.26f, 0.05f);
        var tip = hand + new Vector3(0.04f, 0.26f, 0.04f);
        t.Limb(Bone.LegFR, Color.Hex("#FFF8EC"), hand, tip, 0.012f, 0.012f, Toy.Tiny);
        motif(tip + new Vector3(0, 0.05f, 0), Bone.LegFR);
        // A little antenna-like sprig over the bun.
        var top = a.HeadCenter + new Vector3(0, a.HeadRadii.Y * 1.35f, -0.04f);
        t.Limb(Bone.Head, Color.Hex("#FFF8EC"), top, top + new Vector3(0.03f, 0.1f, 0), 0.008f, 0.008f, Toy.Tiny);
        t.Ball(Bone.Head, Palette.Gold, top + new Vector3(0.03f, 0.11f, 0), new Vector3(0.022f), Toy.Tiny);
    }
}
