namespace Menagerie.Game.Services;

/// <summary>
/// The device functions the engine does not offer. None returns a value: each request is answered, if at all,
/// through its reply, with one of the message names of <see cref="TovikNativeInstance"/>.
/// </summary>
public interface INativeBridge
{
    void GetNetworkCountryIso(NativeReply reply);
    void GetSimCountryIso(NativeReply reply);
    void GetDeviceCountryIso(NativeReply reply);

    /// <summary>Lets the player pick a picture; answers with its bytes in Base64, or a <see cref="TovikNativeErrorCode"/>.</summary>
    void PickImage(NativeReply reply);

    void SetClipboard(string text);

    void ShareImage(byte[] image, string message);
}
