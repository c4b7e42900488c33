namespace Menagerie.Engine.Graphics;

public enum ClearMode
{
    /// <summary>A vertical gradient from the sky's top colour to its horizon colour.</summary>
    Sky,
    SolidColor,
    /// <summary>Clears depth only, drawing over what is there.</summary>
    DepthOnly,
    Nothing,
}
