namespace Menagerie.Engine.Physics;

/// <summary>Named node layers. Layer 0 is the default one that cameras draw; the others are for casts.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>Island creatures, found by the special actions and followers.</summary>
    public const int AnimalModel = 8;

    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "AnimalModel" => AnimalModel,
        _ => -1,
    };

    public static int Mask(string name) => NameToLayer(name) is var layer and >= 0 ? 1 << layer : 0;
}
