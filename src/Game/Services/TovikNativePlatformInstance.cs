using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The bridge as the host offers it (<see cref="INativeBridge"/>). Answers reach the bridge object as messages a
/// frame later, on the main thread. A host without a bridge never answers, so nothing may wait for one unbounded.
/// </summary>
public sealed class TovikNativePlatformInstance : TovikNativeInstance
{
    INativeBridge? Bridge => World.Platform.Service<INativeBridge>();

    protected override void OnCreated() => ServiceMailbox.Attach();

    public override void PickImage() => Bridge?.PickImage(Reply);

    public override void GetNetworkContryIso() => Bridge?.GetNetworkCountryIso(Reply);

    public override void GetSimCountryIso() => Bridge?.GetSimCountryIso(Reply);

    public override void GetDeviceCountryIso() => Bridge?.GetDeviceCountryIso(Reply);

    public override void ShareImage(byte[] image, string message) => Bridge?.ShareImage(image, message);

    public override void SetClipboard(string text) => Bridge?.SetClipboard(text);

    void Reply(string message, string text) => ServiceMailbox.Post(() =>
    {
        if (TovikNative.m_go is { IsDestroyed: false } bridgeObject) bridgeObject.SendMessage(message, text);
    });
}
