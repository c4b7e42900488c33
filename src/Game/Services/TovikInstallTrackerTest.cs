using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>A bench component that reports a test install at its start; no scene of the game has one.</summary>
public sealed class TovikInstallTrackerTest : Component
{
    protected override void Start() => TovikInstallTracker.InstallTracking("menagerie", "KR", TovikInstallTracker.PlatformAOSString);
}
