namespace Menagerie.Engine.Physics;

/// <summary>A component told when a box of its node first touches another; touching goes on silently until they part.</summary>
public interface IContactHandler
{
    void OnContactEnter(BoxCollider own, BoxCollider other);
}
