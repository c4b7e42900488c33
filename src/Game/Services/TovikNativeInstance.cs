/*
 * Requests go out through the abstract methods, which a platform subclass fills in, and answers
 * come back by name through ReceiveMessage. That method matches the name, calls the virtual
 * handler for it, and the handler raises the event. Requests return nothing, so a caller has to
 * subscribe before it asks and must cope with an answer that doesn't come.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The bridge object of the scene ("TovikNative"): it passes requests to the device and receives the device's
/// answers as messages, which it raises as events. An event without a subscriber does nothing.
/// </summary>
public abstract class TovikNativeInstance : Component, IMessageReceiver
{
    /// <summary>
    /// ReceiveMessage compares incoming names with these texts exactly, case included, so a sender
    /// has to use the same spelling.
    /// </summary>
    public const string PickImageSuccessMessage = "OnPickImageSuccess";
    public const string PickImageFailedMessage = "OnPickImageFailed";
    public const string NetworkCountryIsoMessage = "OnNetworkCountryIso";
    public const string SimCountryIsoMessage = "OnSimCountryIso";
    public const string DeviceCountryIsoMessage = "OnDeviceCountryIso";

    public event Action<string>? OnPickImageSuccessEvent;
    public event Action<string>? OnPickImageFailedEvent;
    public event Action<string>? OnNetworkContryIsoEvent;
    public event Action<string>? OnSimCountryIsoEvent;
    public event Action<string>? OnDeviceCountryIsoEvent;

    public abstract void PickImage();
    public abstract void GetNetworkContryIso();
    public abstract void GetSimCountryIso();
    public abstract void GetDeviceCountryIso();
    public abstract void ShareImage(byte[] image, string message);
    public abstract void SetClipboard(string text);

    public virtual void OnPickImageSuccess(string strData) => OnPickImageSuccessEvent?.Invoke(strData);
    public virtual void OnPickImageFailed(string code) => OnPickImageFailedEvent?.Invoke(code);
    public virtual void OnNetworkCountryIso(string country) => OnNetworkContryIsoEvent?.Invoke(country);
    public virtual void OnSimCountryIso(string country) => OnSimCountryIsoEvent?.Invoke(country);
    public virtual void OnDeviceCountryIso(string country) => OnDeviceCountryIsoEvent?.Invoke(country);

    public bool ReceiveMessage(string name, object? argument)
    {
        // A null or non-string argument becomes empty text, and the event is still raised;
        // subscribers therefore have to expect an empty code.
        string text = argument as string ?? "";
        switch (name)
        {
            case PickImageSuccessMessage: OnPickImageSuccess(text); return true;
            case PickImageFailedMessage: OnPickImageFailed(text); return true;
            case NetworkCountryIsoMessage: OnNetworkCountryIso(text); return true;
            case SimCountryIsoMessage: OnSimCountryIso(text); return true;
            case DeviceCountryIsoMessage: OnDeviceCountryIso(text); return true;
            // False tells the sender that the name is none of the five and that no event was
            // raised.
            default: return false;
        }
    }
}
