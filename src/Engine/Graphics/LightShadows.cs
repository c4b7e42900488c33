namespace Menagerie.Engine.Graphics;

/// <summary>How a scene's light casts shadows.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
