using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Island;

/// <summary>
/// The hold-to-travel button of the island change. Held (or tapped three times quickly) its bar fills in
/// four seconds while sparks, light, shaking and vibration grow with it; let go, it drains. A full bar
/// finishes the change through the main screen, once.
/// </summary>
public sealed class UIChangeIslandTouch : Component
{
    const string LoopKey = "newworldloop";
    const float ClockRate = 0.5f, FillRate = 0.5f, DrainRate = 2, QuickTapSeconds = 1;
    const int TapsForAutoStay = 2;

    public Camera? cam { get; set; }
    public Slider? slider { get; set; }
    public UILobbyMain? uiMain { get; set; }
    public UIParticles? particle { get; set; }
    /// <summary>The glow that brightens as the bar fills; its intensity is its opacity against the maximum.</summary>
    public Graphic? light { get; set; }

    public float sliderValue { get; private set; }
    public Action? completedEvent { get; set; }
    public bool isTouchStay { get; private set; }
    public bool isFinished { get; private set; } = true;
    public float currentRateOverTime { get; private set; }
    public float maximumRateOverTime { get; set; } = 150;
    public float currentLightIntensity { get; private set; }
    public float maximumLightIntensity { get; set; } = 100;
    public int touchCount { get; private set; }
    public bool autoStay { get; private set; }
    public float shakeCameraDuration { get; set; } = 0.1f;
    public Vector3 shakeCameraStrength { get; set; } = new(0.02f);
    public float multiplyMaximumShakeStrength { get; set; } = 5;

    DateTime pointEnterTime;
    float currentDuration;
    float currentVibrationDelay;
    ParticleSettings? emissionModule;

    protected override void OnEnable()
    {
        emissionModule = particle?.Settings;
        TimelineEvents.StartChangeWorldEffectEvent += Play;
    }

    protected override void OnDisable() => TimelineEvents.StartChangeWorldEffectEvent -= Play;

    public bool IsEnabled => Node.ActiveSelf;

    /// <summary>Arms the button for a new hold.</summary>
    public void Play()
    {
        autoStay = false;
        touchCount = 0;
        SetSlider(0);
        currentDuration = 0;
        SetEmission(0);
        SetLight(0);
        isTouchStay = false;
        isFinished = false;
        // The island's camera, which shakes with the hold; the scene may set another.
        cam ??= CommonLogic.FindCameraForLayer(0);
        ShowEffects();
    }

    public void OnPointEnter()
    {
        pointEnterTime = CommonLogic.GetCurrentTime();
        isTouchStay = true;
        SoundManager.Instance?.PlaySFX(AudioClipBox.GetAudioClip(AudioClipType.newworld1), LoopKey, loop: true);
    }

    public void OnPointStay() => isTouchStay = true;

    public void OnPointExit()
    {
        isTouchStay = false;
        if ((CommonLogic.GetCurrentTime() - pointEnterTime).TotalSeconds <= QuickTapSeconds)
        {
            touchCount++;
            if (touchCount > TapsForAutoStay)
            {
                touchCount = 3;
                autoStay = true;
            }
        }
        SoundManager.Instance?.StopSFX(LoopKey);
    }

    protected override void Update()
    {
        if (isFinished) return;
        float h = World.Time.DeltaTime * ClockRate;
        bool held = isTouchStay || autoStay;
        if (held && sliderValue < 1)
        {
            Vibrate(h);
            SetSlider(sliderValue + h * FillRate);
            SetEmission(MathF.Min(currentRateOverTime + h * maximumRateOverTime * 4, maximumRateOverTime));
            SetLight(MathF.Min(currentLightIntensity + h * maximumLightIntensity * 0.25f, maximumLightIntensity));
            if (sliderValue < 1)
            {
                currentDuration += h;
                if (currentDuration >= shakeCameraDuration)
                {
                    currentDuration = 0;
                    float strength = shakeCameraStrength.X * (sliderValue * (multiplyMaximumShakeStrength - 1) + 1);
                    if (cam is not null) cam.Node.Shake(shakeCameraDuration, strength);
                }
            }
            else
            {
                isFinished = true;
                uiMain?.FinishChangeIslandTouchUI();
                SoundManager.Instance?.StopSFX(LoopKey);
                SetEmission(0);
                SetLight(0);
            }
        }
        else if (!held)
        {
            if (sliderValue > 0 && sliderValue < 1) SetSlider(MathF.Max(0, sliderValue - DrainRate * h));
            SetEmission(MathF.Max(currentRateOverTime - h * maximumRateOverTime * 8, 0));
            SetLight(MathF.Max(currentLightIntensity - h * maximumLightIntensity * 0.75f, 0));
        }
    }

    // Pulses quicken and shorten as the bar fills: 50 ms every 0.22 s empty, 10 ms every 0.044 s full.
    void Vibrate(float h)
    {
        if (currentVibrationDelay <= 0)
        {
            float c = sliderValue * 4 + 1;
            long pulse = (long)(50 / c);
            Vibration.PlayVibrate(pulse);
            currentVibrationDelay = 60 / c + pulse;
        }
        else
        {
            currentVibrationDelay -= h * 1000;
        }
    }

    void SetSlider(float value)
    {
        sliderValue = value;
        if (slider is not null) slider.Value = value;
    }

    void SetEmission(float rate)
    {
        if (rate == currentRateOverTime && emissionModule is not null) return;
        currentRateOverTime = rate;
        if (particle is null || emissionModule is null) return;
        particle.Settings = emissionModule with { Rate = rate };
        particle.Emitting = rate > 0;
    }

    void SetLight(float intensity)
    {
        currentLightIntensity = intensity;
        if (light is not null) light.Color = light.Color.WithAlpha(maximumLightIntensity > 0 ? intensity / maximumLightIntensity : 0);
    }

    /// <summary>The particles and the light join the button if they were off.</summary>
    public void ShowEffects()
    {
        if (particle is not null && !particle.Node.ActiveSelf) particle.Node.SetActive(true);
        if (light is not null && !light.Node.ActiveSelf) light.Node.SetActive(true);
    }

    public void HideEffects() { }

    /// <summary>What takes the button off the screen is the island change's ending; this leaves it.</summary>
    public void Hide() { }

    public void SendCompletedEvent()
    {
        var done = completedEvent;
        completedEvent = null;
        done?.Invoke();
    }
}
