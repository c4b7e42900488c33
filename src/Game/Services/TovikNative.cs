/*
 * Holds the run's one bridge node and its component in static state, which Init fills on the first
 * call and a callback registered with Statics clears again, so Instance is null until Init has
 * run.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>Makes the bridge object "TovikNative" once per run, in the scene of the first caller.</summary>
public static class TovikNative
{
    public const string ObjectName = "TovikNative";

    public static bool m_isInitialized { get; private set; }
    public static TovikNativeInstance? m_instance { get; private set; }
    public static Node? m_go { get; private set; }

    static TovikNative() => Statics.Register(static () =>
    {
        m_isInitialized = false;
        m_instance = null;
        m_go = null;
    });

    public static TovikNativeInstance? Instance => m_instance;

    public static void Init()
    {
        // Later calls keep the first node; the flag is set last, once node and component both
        // exist.
        if (m_isInitialized) return;
        var node = new Node(ObjectName);
        World.Current.ActiveScene.Add(node);
        m_go = node;
        m_instance = node.Add<TovikNativePlatformInstance>();
        m_isInitialized = true;
    }
}
