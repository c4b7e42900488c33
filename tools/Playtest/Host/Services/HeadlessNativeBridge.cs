using Menagerie.Game.Services;

namespace Menagerie.Playtest.Host.Services;

/// <summary>A device that answers what the options say; the clipboard and shared pictures are kept for tests to read.</summary>
public sealed class HeadlessNativeBridge(HeadlessServiceOptions options) : INativeBridge
{
    public string? Clipboard { get; private set; }
    public List<string> Shared { get; } = [];

    public void GetNetworkCountryIso(NativeReply reply) => Answer(reply, TovikNativeInstance.NetworkCountryIsoMessage, options.NetworkCountry);

    public void GetSimCountryIso(NativeReply reply) => Answer(reply, TovikNativeInstance.SimCountryIsoMessage, options.SimCountry);

    public void GetDeviceCountryIso(NativeReply reply) => Answer(reply, TovikNativeInstance.DeviceCountryIsoMessage, options.DeviceCountry);

    /// <summary>There is no file picker without a window: the player has always cancelled, unless a picture is given.</summary>
    public void PickImage(NativeReply reply)
    {
        if (options.PickedImage is { } bytes) reply(TovikNativeInstance.PickImageSuccessMessage, Convert.ToBase64String(bytes));
        else reply(TovikNativeInstance.PickImageFailedMessage, ((int)TovikNativeErrorCode.kPicImageUserCanceled).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetClipboard(string text) => Clipboard = text;

    public void ShareImage(byte[] image, string message) => Shared.Add(message);

    static void Answer(NativeReply reply, string message, string? code)
    {
        if (code is not null) reply(message, code);
    }
}
