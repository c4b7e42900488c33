using Menagerie.Game.Data;

namespace Menagerie.Game.Profile;

/// <summary>An animal or select box waiting for a free board slot; it keeps a full copy of its table row.</summary>
public sealed class ReservedAnimalData
{
    public AnimalData? animalData { get; set; }
    public SelectBoxData? selectBoxData { get; set; }
    public bool isBox { get; set; }
}
