using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Board;

/// <summary>Every template of the board: its items and its effects.</summary>
public static class BoardTemplates
{
    public static void Register(Templates templates)
    {
        BoardItemTemplates.Register(templates);
        BoardEffectTemplates.Register(templates);
    }
}
