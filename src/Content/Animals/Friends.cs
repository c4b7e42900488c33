using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// The friends: each grade's young. A young one is its elder made small and round-headed, with a keepsake
/// of its own so it is never mistaken for a shrunken elder.
/// </summary>
public static class Friends
{
    public static Species Of(Species elder, int index)
    {
        var look = elder.Look;
        var young = look with
        {
            Size = look.Size * 0.62f,
            Head = look.Head * 1.14f,
            LegLength = look.LegLength * 0.75f,
            Neck = look.Neck * 0.6f,
            EyeSize = look.EyeSize * 1.12f,
            Keepsake = Keepsakes.For(elder.Prefab, index),
        };
        return elder with { Prefab = elder.Prefab + "_baby", Look = young, Cadence = elder.Cadence * 1.25f };
    }

    public static readonly IReadOnlyList<Species> All = [.. Grades.All.Select(Of)];
}
