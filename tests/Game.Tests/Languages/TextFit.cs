using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Tests.Languages;

/// <summary>
/// Measures every text a player can see as the renderer lays it out, fallback faces and all, and names each one
/// that does not fit its box, draws a missing-glyph box or shows a key in place of a text.
/// </summary>
static class TextFit
{
    // Half a unit of give, so rounding in the layout never counts as spilling.
    const float Slack = 0.5f;

    public static List<Text> VisibleTexts(World world)
    {
        var found = new List<Text>();
        foreach (var scene in world.LoadedScenes.Append(world.Persistent))
            foreach (var root in scene.Roots)
            {
                var texts = new List<Text>();
                root.GetAllInChildren(texts);
                found.AddRange(texts.Where(IsVisible));
            }
        return found;
    }

    static bool IsVisible(Text text)
    {
        if (!text.Node.ActiveInHierarchy || !text.Enabled || text.Value.Trim().Length == 0) return false;
        float alpha = text.Color.A;
        for (var node = text.Node; node is not null; node = node.Parent)
            if (node.Get<CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha > 0.01f;
    }

    /// <summary>What is wrong with a text as drawn, or nothing.</summary>
    public static string? Fault(Text text)
    {
        if (text.Value.Contains("(Empty)", StringComparison.Ordinal)) return "shows a missing key";
        var layout = text.Layout;
        if (layout is null) return null;
        Vector2 box = text.Rect.Rect.Size;
        if (layout.MissingGlyphs > 0) return $"{layout.MissingGlyphs} characters no face draws";
        if (layout.Overflows || layout.Size.X > box.X + Slack || layout.Size.Y > box.Y + Slack)
            return $"needs {layout.Size.X:0}×{layout.Size.Y:0} at size {layout.FontSize:0.#} in a {box.X:0}×{box.Y:0} box";
        return null;
    }

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names.TakeLast(4));
    }
}
