namespace Menagerie.Game.UI;

/// <summary>The edge a layout is pinned to.</summary>
public enum CanvasPoint { Nothing = 0, Top = 1, Bottom = 2, Left = 3, Right = 4 }
