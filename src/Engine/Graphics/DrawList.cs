namespace Menagerie.Engine.Graphics;

/// <summary>Everything one frame draws, in order. It is rebuilt each frame from reused parts.</summary>
public sealed class DrawList
{
    readonly List<SceneDraw> scenePool = [];
    readonly List<QuadDraw> quadPool = [];
    int scenesUsed, quadsUsed;

    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>Starts an empty frame; tools that draw without a world use this with the two adders below.</summary>
    public void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        Commands.Clear();
        scenesUsed = quadsUsed = 0;
    }

    public SceneDraw NewScene()
    {
        if (scenesUsed == scenePool.Count) scenePool.Add(new SceneDraw());
        var s = scenePool[scenesUsed++];
        s.Reset();
        Commands.Add(s);
        return s;
    }

    /// <summary>The open quad run, or a new one after a 3D pass.</summary>
    public QuadDraw Quads()
    {
        if (Commands.Count > 0 && Commands[^1] is QuadDraw open) return open;
        if (quadsUsed == quadPool.Count) quadPool.Add(new QuadDraw());
        var q = quadPool[quadsUsed++];
        q.Reset();
        Commands.Add(q);
        return q;
    }

    public int QuadCount
    {
        get
        {
            int n = 0;
            foreach (var c in Commands)
                if (c is QuadDraw q) n += q.Quads.Count;
            return n;
        }
    }
}
