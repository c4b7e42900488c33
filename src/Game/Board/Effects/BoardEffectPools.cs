using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board.Effects;

/// <summary>The four pooled UI effects by their template paths, and the lobby's filling of their pools.</summary>
public static class BoardEffectPools
{
    public const string TextPath = "Effects/UIDamageText", TapPath = "Effects/UITapEffect";
    public const string MergePath = "Effects/UIMergeEffect", MergeExpPath = "Effects/UIMergeExpEffect";
    public const int DefaultCount = 5;

    /// <summary>Makes the four pools under <paramref name="parent"/>, a UI layer drawn over the board, and hands them to the screen manager.</summary>
    public static void Fill(GUIManager gui, Node parent, int count = DefaultCount)
    {
        gui.SetTextPool(Pool<UIDamageText>(TextPath, parent, count, static e => !e.Node.ActiveSelf, static e => e.Initialize()));
        gui.SetTapEffectPool(Pool<UITapEffect>(TapPath, parent, count, static e => !e.Node.ActiveSelf, static e => e.Initialize()));
        gui.SetMergeEffectPool(Pool<UIMergeEffect>(MergePath, parent, count, static e => e.isFree, static e => e.Initialize()));
        gui.SetMergeExpEffectPool(Pool<UIMergeExpEffect>(MergeExpPath, parent, count, static e => e.isFree, static e => e.Initialize()));
    }

    static ObjectPool<T> Pool<T>(string path, Node parent, int count, Func<T, bool> free, Action<T> initialize) where T : Component
    {
        var template = World.Current.Resources.LoadTemplate(path) ?? throw new InvalidOperationException($"No effect template {path}");
        return new ObjectPool<T>(count, free,
            () => InstantiationHelper.Instantiate(template, parent, applyChildrenLayer: true)!.Need<T>(),
            initialize,
            static e => e.Node.Destroy());
    }
}
