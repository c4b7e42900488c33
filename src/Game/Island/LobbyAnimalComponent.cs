using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>Turns its object about the upright when asked, as a display stand does.</summary>
public sealed class LobbyAnimalComponent : Component
{
    public int id { get; set; }
    public bool isRotate { get; set; }
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; set; } = 1;

    public void Rotate(float speed)
    {
        rotationSpeed = speed;
        isRotate = true;
    }

    protected override void OnEnable() => isRotate = false;

    protected override void OnDisable() => isRotate = false;

    protected override void Update()
    {
        if (!isRotate) return;
        float y = Node.LocalEulerAngles.Y + World.Time.DeltaTime * rotationSpeed;
        if (y > 360) y -= 360;
        Node.LocalEulerAngles = new Vector3(0, y, 0);
    }
}
