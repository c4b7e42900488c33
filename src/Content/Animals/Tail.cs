namespace Menagerie.Content.Animals;

/// <summary>The tail shapes the body plans share.</summary>
public enum Tail
{
    None,
    Stub,
    Curl,
    Bushy,
    Thin,
    Tuft,
    Long,
    Feathers,
    Flukes,
}
