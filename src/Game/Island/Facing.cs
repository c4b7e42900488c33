using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>How island creatures turn to look at something.</summary>
static class Facing
{
    /// <summary>Turns about the upright only, so a creature never tips over to look at a point below it.</summary>
    public static void LookAtFlat(Node node, Vector3 point)
    {
        var to = point - node.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-10f) return;
        node.LookAt(new Vector3(point.X, node.Position.Y, point.Z));
    }
}
