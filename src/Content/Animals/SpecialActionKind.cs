namespace Menagerie.Content.Animals;

/// <summary>How a creature's special action involves the animals around it.</summary>
public enum SpecialActionKind
{
    /// <summary>Plays its own move, with no partner.</summary>
    OwnMove,
    /// <summary>Calls nearby animals over.</summary>
    Gather,
    /// <summary>Nearby animals turn to it and answer with their own move.</summary>
    FaceEachOther,
    /// <summary>Nearby animals scatter away from it.</summary>
    PushAway,
}
