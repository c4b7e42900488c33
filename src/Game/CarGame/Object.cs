using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.CarGame;

/// <summary>A wall or a box beside the mini-game's road; remembers where it stands so it can be put back.</summary>
public sealed class Object : Component
{
    public GameManager.OBJECTTYPE type;
    Vector3 pos, scale = Vector3.One;
    Quaternion rot = Quaternion.Identity;

    public void SetObject(GameManager.OBJECTTYPE objectType)
    {
        type = objectType;
        pos = Node.LocalPosition;
        scale = Node.LocalScale;
        rot = Node.LocalRotation;
    }

    public void ResetObejct()
    {
        Node.SetActive(true);
        Node.LocalPosition = pos;
        Node.LocalScale = scale;
        Node.LocalRotation = rot;
    }

    protected override void OnCreated() => SetObject(type);
}
