namespace Menagerie.Desktop.Text;

/// <summary>Fills lines greedily: each takes as many breakable pieces as fit its width.</summary>
sealed class LineBreaker
{
    const float Slack = 0.01f;

    readonly List<(int Start, int End)> lines = [];
    Paragraph paragraph = null!;
    float scale, width;

    public IReadOnlyList<(int Start, int End)> Lines => lines;

    /// <summary>Whether every line fitted; a piece that fits no line is split only when <paramref name="splitLongWords"/>.</summary>
    public bool AllFit { get; private set; }

    /// <summary>The widest line, in canvas units.</summary>
    public float MaxWidth { get; private set; }

    public void Break(Paragraph text, float fontSize, float maxWidth, bool wrap, bool splitLongWords)
    {
        paragraph = text;
        scale = fontSize;
        width = maxWidth + Slack;
        lines.Clear();
        AllFit = true;
        MaxWidth = 0;
        var n = text.Length;
        if (n == 0) return;

        var breaks = text.Breaks;
        var lineStart = 0;
        var lastFit = 0;
        for (var i = 1; i <= n; i++)
        {
            var kind = breaks[i];
            var hard = i == n || kind == BreakKind.Mandatory;
            if (!hard && (kind != BreakKind.Allowed || !wrap)) continue;
            while (true)
            {
                if (Width(lineStart, i) <= width) { lastFit = i; break; }
                if (wrap && lastFit > lineStart)
                {
                    Emit(lineStart, lastFit);
                    lineStart = lastFit;
                    continue;
                }
                // One piece that no line can hold.
                AllFit = false;
                if (wrap && splitLongWords) lineStart = SplitLong(lineStart, i);
                lastFit = i;
                break;
            }
            if (hard)
            {
                Emit(lineStart, i);
                lineStart = i;
            }
        }
    }

    float Width(int start, int end) => paragraph.Width(start, end) * scale;

    void Emit(int start, int end)
    {
        lines.Add((start, end));
        MaxWidth = MathF.Max(MaxWidth, Width(start, end));
    }

    /// <summary>Cuts a piece between clusters until its rest fits; returns where the rest starts.</summary>
    int SplitLong(int start, int end)
    {
        var breaks = paragraph.Breaks;
        while (Width(start, end) > width)
        {
            var cut = -1;
            for (var j = start + 1; j < end; j++)
            {
                if (breaks[j] < BreakKind.Cluster) continue;
                if (Width(start, j) > width) { if (cut < 0) cut = j; break; }
                cut = j;
            }
            if (cut < 0) break;
            Emit(start, cut);
            start = cut;
        }
        return start;
    }
}
