using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Debug;

/// <summary>A placeholder for capturing the camera to a file; it has no behaviour yet.</summary>
public sealed class CameraCapture : Component;
