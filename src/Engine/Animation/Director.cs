/*
 * Steps a Cutscene forward and calls its tracks' delegates. Play clears the state and evaluates
 * time 0, each Update adds scaled delta time and evaluates again, and reaching Duration calls
 * Stop. The entered and left sets record which tracks have begun and ended in this run.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Animation;

/// <summary>Plays a cut-scene on game time: it enters, drives and leaves its spans and fires its signals once each.</summary>
public sealed class Director : Component
{
    readonly HashSet<TimelineTrack> entered = [];
    readonly HashSet<TimelineTrack> left = [];

    public Cutscene? Cutscene { get; set; }
    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }
    public float Speed { get; set; } = 1;
    /// <summary>Raised when the cut-scene has played to its end or was stopped.</summary>
    public event Action<Director>? Stopped;

    public void Play()
    {
        if (Cutscene is null) return;
        entered.Clear();
        left.Clear();
        Time = 0;
        IsPlaying = true;
        Evaluate(0);
    }

    public void Play(Cutscene cutscene)
    {
        Cutscene = cutscene;
        Play();
    }

    /// <summary>Stops where it is; spans that were entered are left.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        // Calls Exit just for spans still under way: entered, but not yet left.
        if (Cutscene is not null)
            foreach (var t in Cutscene.Tracks)
                if (entered.Contains(t) && left.Add(t)) t.Exit?.Invoke();
        Stopped?.Invoke(this);
    }

    /// <summary>
    /// Unlike Stop, runs no Exit and raises no event, so Resume carries on from the same Time.
    /// </summary>
    public void Pause() => IsPlaying = false;

    public void Resume()
    {
        if (Cutscene is not null && Time < Cutscene.Duration) IsPlaying = true;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Cutscene is null) return;
        Time += World.Time.DeltaTime * Speed;
        Evaluate(Time);
        if (IsPlaying && Time >= Cutscene.Duration) Stop();
    }

    void Evaluate(float time)
    {
        foreach (var t in Cutscene!.Tracks)
        {
            // Checked before each track because a delegate may pause or stop playback.
            if (!IsPlaying) return;
            if (time < t.Start || left.Contains(t)) continue;
            try
            {
                if (entered.Add(t)) t.Enter?.Invoke();
                // Signals skip this, as it would divide by zero. A span from 2 lasting 4 gets 0.25
                // at time 3; a long frame landing on 7 gives it 1 and leaves it in the same pass.
                if (t.Duration > 0) t.Drive?.Invoke(Math.Clamp((time - t.Start) / t.Duration, 0, 1));
                if (time >= t.End && left.Add(t)) t.Exit?.Invoke();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, $"Cut-scene {Cutscene.Name} at {time:0.00}s");
            }
        }
    }
}
