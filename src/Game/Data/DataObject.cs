namespace Menagerie.Game.Data;

/// <summary>A data asset that fills itself from a property list.</summary>
public abstract class DataObject
{
    public abstract void LoadFromPlist(PList p);
}
