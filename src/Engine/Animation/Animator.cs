using System.Runtime.InteropServices;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Animation;

/// <summary>
/// Plays named states, one at a time, and raises their events. Flags and numbers set by the game choose
/// states through the rules added with <see cref="When"/>; the rules are read again only once a flag, a
/// trigger or the state has changed.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip> states = [];
    readonly Dictionary<string, float> parameters = [];
    readonly HashSet<string> triggers = [];
    readonly List<(string? From, Func<Animator, bool> Condition, string To)> rules = [];
    AnimationClip? current;
    float time;
    bool changed = true;

    public float Speed { get; set; } = 1;
    /// <summary>Runs on unscaled time, as popups do while the game is paused.</summary>
    public bool Unscaled { get; set; }
    public string? DefaultState { get; set; }
    public string? CurrentState => current?.Name;
    public float StateTime => time;
    public float NormalizedTime => current is null ? 0 : time / current.Length;

    public Animator Add(AnimationClip clip)
    {
        states[clip.Name] = clip;
        changed = true;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>
    /// A rule: from a state (or any, when none is named) to another once the condition holds. The condition
    /// reads only this animator's flags, numbers and triggers, so while none of them changes it needs no asking.
    /// </summary>
    public Animator When(string? from, Func<Animator, bool> condition, string to)
    {
        rules.Add((from, condition, to));
        changed = true;
        return this;
    }

    protected internal override void OnEnable()
    {
        if (current is null && DefaultState is not null) Play(DefaultState);
    }

    /// <summary>Plays a state from a point of it (0 to 1), restarting it if it is playing.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            if (IsAttached && Node.World is { } w) w.Log.Warning($"{Node.Name} has no animator state {state}");
            return;
        }
        current = clip;
        changed = true;
        time = normalizedTime * clip.Length;
        clip.Sample?.Invoke(time);
    }

    public bool IsPlaying(string state) => current?.Name == state;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
    public bool GetBool(string name) => parameters.GetValueOrDefault(name) != 0;
    public float GetFloat(string name) => parameters.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => SetFloat(name, value);
    public int GetInteger(string name) => (int)parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        ref float slot = ref CollectionsMarshal.GetValueRefOrAddDefault(parameters, name, out _);
        if (slot == value) return;
        slot = value;
        changed = true;
    }

    public void SetTrigger(string name) => changed |= triggers.Add(name);
    public void ResetTrigger(string name) => changed |= triggers.Remove(name);

    /// <summary>True once for a trigger that was set; reading it uses it up.</summary>
    public bool TakeTrigger(string name)
    {
        bool taken = triggers.Remove(name);
        changed |= taken;
        return taken;
    }

    protected internal override void Update()
    {
        if (changed) FollowRules();
        if (current is null) return;
        float dt = (Unscaled ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * Speed;
        Advance(dt);
    }

    /// <summary>Plays the first rule that holds; with none, the rules rest until something changes.</summary>
    void FollowRules()
    {
        changed = false;
        foreach (var (from, condition, to) in rules)
        {
            if (from is not null && current?.Name != from) continue;
            if (current?.Name == to) continue;
            if (condition(this)) { Play(to); break; }
        }
    }

    void Advance(float dt)
    {
        var clip = current!;
        float before = time;
        time += dt;
        FireEvents(clip, before, MathF.Min(time, clip.Length), includeStart: before == 0);
        if (current != clip) return;
        if (time >= clip.Length)
        {
            if (clip.Loop)
            {
                time %= clip.Length;
                FireEvents(clip, 0, time, includeStart: true);
            }
            else
            {
                time = clip.Length;
                clip.Sample?.Invoke(time);
                if (clip.Next is { } next && current == clip) Play(next);
                return;
            }
        }
        clip.Sample?.Invoke(time);
    }

    void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        foreach (var (at, call) in clip.Events)
        {
            bool inRange = includeStart ? at >= from && at <= to : at > from && at <= to;
            if (!inRange) continue;
            try
            {
                call();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, $"Animation event of {clip.Name} on {Node.Name}");
            }
            if (current != clip) return;
        }
    }
}
