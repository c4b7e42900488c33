using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Playtest.Shots;

/// <summary>A sheet drawn over the game for pictures of parts: a cream page with a grid of labelled cells.</summary>
public static class Overlay
{
    public static Node Page(World world, string name, Color? background = null)
    {
        var page = Ui.RootCanvas(name, 5000, Ui.Solid("Paper", background ?? Palette.Panel));
        world.ActiveScene.Add(page);
        return page;
    }

    /// <summary>A cell of a grid, counted from the top left; its content fills the part above the label.</summary>
    public static Node Cell(Node page, int index, int columns, Vector2 cell, string? label, float labelSize = 16)
    {
        int col = index % columns, row = index / columns;
        var node = Ui.Box($"Cell {index}", r => r.Place(new Vector2(0, 1), new Vector2(12 + col * cell.X, -12 - row * cell.Y), cell));
        if (label is not null) node.AddChild(Ui.Label("Label", label, labelSize, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(cell.X, labelSize * 1.6f))));
        page.AddChild(node);
        return node;
    }
}
