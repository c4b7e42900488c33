using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The start-up country lookup: asks the bridge for the network, SIM and device country codes, keeps the best
/// one, upper-cased, and goes on as soon as a code is known or about two seconds have passed without one.
/// </summary>
public sealed class TOVIKInstallTracker : Component
{
    /// <summary>The longest wait for a code, in frame time.</summary>
    public const float WaitBudget = 2;
    const string WaitRoutineName = "WaitForCountryCode";

    static string countryCode = "";

    static TOVIKInstallTracker() => Statics.Register(static () => countryCode = "");

    TovikNativeInstance? bridge;

    /// <summary>The best code so far, upper-cased; empty until one arrives. Kept for the rest of the run.</summary>
    public static string CountryCode => countryCode;

    public CountryCodeType m_countryCodeType { get; private set; } = CountryCodeType.Nothing;
    public bool isInitialized { get; private set; }

    protected override void OnCreated()
    {
        World.DontDestroyOnLoad(Node);
        TovikNative.Init();
        bridge = TovikNative.Instance;
        if (bridge is null) return;
        bridge.OnNetworkContryIsoEvent += OnNetworkCountryIso;
        bridge.OnSimCountryIsoEvent += OnSimCountryIso;
        bridge.OnDeviceCountryIsoEvent += OnDeviceCountryIso;
        isInitialized = true;
    }

    protected override void OnDestroy()
    {
        if (!isInitialized || bridge is null) return;
        bridge.OnNetworkContryIsoEvent -= OnNetworkCountryIso;
        bridge.OnSimCountryIsoEvent -= OnSimCountryIso;
        bridge.OnDeviceCountryIsoEvent -= OnDeviceCountryIso;
    }

    /// <summary>Asks for the three codes and (re)starts the wait; <paramref name="taskDone"/> runs when it is over.</summary>
    public void GetCountryCode(Action taskDone) => Ask(taskDone, lingerOneFrame: false);

    /// <summary>Like <see cref="GetCountryCode"/>, after forgetting the code taken so far.</summary>
    public void SetInstallTracker(Action taskDone)
    {
        countryCode = "";
        m_countryCodeType = CountryCodeType.Nothing;
        Ask(taskDone, lingerOneFrame: true);
    }

    void Ask(Action taskDone, bool lingerOneFrame)
    {
        bridge?.GetNetworkContryIso();
        bridge?.GetSimCountryIso();
        bridge?.GetDeviceCountryIso();
        StopRoutine(WaitRoutineName);
        StartRoutine(WaitForCountryCode(taskDone, lingerOneFrame), WaitRoutineName);
    }

    IEnumerator<Wait?> WaitForCountryCode(Action taskDone, bool lingerOneFrame)
    {
        float budget = WaitBudget;
        while (countryCode.Length == 0 && budget >= 0)
        {
            budget -= World.Time.DeltaTime;
            yield return Wait.Frame;
        }
        taskDone();
        if (lingerOneFrame) yield return Wait.Frame;
    }

    /// <summary>A network code beats every other source.</summary>
    void OnNetworkCountryIso(string code)
    {
        if (code.Length == 0) return;
        Take(code, CountryCodeType.Network);
    }

    void OnSimCountryIso(string code)
    {
        if (code.Length == 0 || m_countryCodeType == CountryCodeType.Network) return;
        Take(code, CountryCodeType.Sim);
    }

    /// <summary>The device's own setting is only a last resort.</summary>
    void OnDeviceCountryIso(string code)
    {
        if (code.Length == 0 || m_countryCodeType != CountryCodeType.Nothing) return;
        Take(code, CountryCodeType.Device);
    }

    void Take(string code, CountryCodeType source)
    {
        countryCode = code.ToUpperInvariant();
        m_countryCodeType = source;
    }
}
