namespace Menagerie.Engine.Graphics;

/// <summary>A model that can be drawn finer or coarser: fine for pictures and close-ups, coarse for crowds.</summary>
public interface IDetailLevel
{
    float Detail { get; set; }
}
