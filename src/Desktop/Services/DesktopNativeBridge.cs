using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Menagerie.Game.Services;
using SDL;
using static SDL.SDL3;

namespace Menagerie.Desktop.Services;

/// <summary>
/// The device functions on a desktop: the country of the system's region (there is no mobile network or SIM
/// card, so those answer empty), the real clipboard and the system's file picker.
/// </summary>
public sealed unsafe class DesktopNativeBridge : INativeBridge
{
    /// <summary>Pictures larger than this are refused rather than read into memory.</summary>
    public const long MaxPictureBytes = 16 << 20;

    public void GetNetworkCountryIso(NativeReply reply) => reply(TovikNativeInstance.NetworkCountryIsoMessage, "");

    public void GetSimCountryIso(NativeReply reply) => reply(TovikNativeInstance.SimCountryIsoMessage, "");

    public void GetDeviceCountryIso(NativeReply reply) => reply(TovikNativeInstance.DeviceCountryIsoMessage, RegionCode());

    /// <summary>The two-letter code of the system's region; empty when the system names none.</summary>
    public static string RegionCode()
    {
        try
        {
            string code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) && code != "IV" ? code : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>Sharing is a phone's; a desktop player saves a picture themselves.</summary>
    public void ShareImage(byte[] image, string message) { }

    public void PickImage(NativeReply reply)
    {
        var request = new PickRequest(reply);
        var handle = GCHandle.Alloc(request);
        SDL_ShowOpenFileDialog(&OnPicked, GCHandle.ToIntPtr(handle), null, request.Filters, PickRequest.FilterCount, (byte*)null, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnPicked(IntPtr userdata, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userdata);
        var request = (PickRequest)handle.Target!;
        handle.Free();
        try
        {
            if (files is null) request.Fail(TovikNativeErrorCode.kPickImageNativeError);
            else if (files[0] is null) request.Fail(TovikNativeErrorCode.kPicImageUserCanceled);
            else request.Read(Marshal.PtrToStringUTF8((IntPtr)files[0]) ?? "");
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>One open dialog: its filters stay in native memory until the dialog answers.</summary>
    sealed class PickRequest : IDisposable
    {
        public const int FilterCount = 1;
        readonly NativeReply reply;
        readonly IntPtr name, pattern;

        public PickRequest(NativeReply reply)
        {
            this.reply = reply;
            name = Marshal.StringToCoTaskMemUTF8("Pictures");
            pattern = Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
            Filters = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            Filters->name = (byte*)name;
            Filters->pattern = (byte*)pattern;
        }

        public SDL_DialogFileFilter* Filters { get; }

        public void Fail(TovikNativeErrorCode code) =>
            reply(TovikNativeInstance.PickImageFailedMessage, ((int)code).ToString(CultureInfo.InvariantCulture));

        public void Read(string path)
        {
            try
            {
                var info = new FileInfo(path);
                if (!info.Exists || info.Length > MaxPictureBytes)
                {
                    Fail(TovikNativeErrorCode.kPickImageLoadFailed);
                    return;
                }
                reply(TovikNativeInstance.PickImageSuccessMessage, Convert.ToBase64String(File.ReadAllBytes(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(TovikNativeErrorCode.kPickImageLoadFailed);
            }
        }

        public void Dispose()
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(pattern);
            NativeMemory.Free(Filters);
        }
    }
}
