namespace Menagerie.Content.Islands;

internal static class PineWoods
{
    public static float Coast(float a) => 4 * (1 + 0.05f * MathF.Sin(3 * a + 1));

    public static void Sketch(IslandSketch s) => s.Coast = Coast;
}
