namespace Menagerie.Game.Profile;

/// <summary>Compares passive kinds by their numbers.</summary>
public sealed class PassiveTypeComparer : IEqualityComparer<PassiveType>
{
    public bool Equals(PassiveType x, PassiveType y) => (int)x == (int)y;

    public int GetHashCode(PassiveType obj) => ((int)obj).GetHashCode();
}
