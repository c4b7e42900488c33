using System.Numerics;
using Menagerie.Content;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Playtest.Host;
using Menagerie.Playtest.Host.Services;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Playtest.Driver;

/// <summary>
/// Plays the real game without a window: boots it, steps its clock, clicks and drags where things are drawn
/// (through the game's own hit test), restarts it on the same profile, and keeps every logged message.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly DriverOptions options;

    GameDriver(DriverOptions options, MemoryPreferenceStore profile, FakeTimeProvider clock)
    {
        this.options = options;
        Profile = profile;
        Clock = clock;
        Device = new DeviceClock(clock);
        Boot();
    }

    public static GameDriver Start(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var clock = new FakeTimeProvider(options.StartTime);
        clock.SetLocalTimeZone(options.TimeZone);
        var profile = new MemoryPreferenceStore();
        if (options.SeenIntro)
        {
            profile.Set(Game.Island.LobbySceneMaster.StartDirectorKey, Engine.Platform.PrefValue.Of(1));
            profile.Commit();
        }
        if (options.PastLessons)
        {
            PlayerDriver.PassLessons(profile, clock.GetLocalNow().DateTime);
            profile.Commit();
        }
        return new GameDriver(options, profile, clock);
    }

    public World World { get; private set; } = null!;
    public HeadlessPlatform Platform { get; private set; } = null!;
    public MemoryPreferenceStore Profile { get; }
    /// <summary>The time that passes: frames, and time away between sittings.</summary>
    public FakeTimeProvider Clock { get; }
    /// <summary>The clock the game reads: <see cref="Clock"/>, less what the player set it back by.</summary>
    public DeviceClock Device { get; }
    public RecordingLogSink Log { get; private set; } = null!;
    /// <summary>The host's adverts, consent, analytics and notifications, which tests can steer and read.</summary>
    public HeadlessServices Services { get; private set; } = null!;
    public IEnumerable<string> Errors => Log.Errors.Select(e => e.Message);

    /// <summary>Steps the game a number of frames of 1/60 s; the wall clock moves with it.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
        }
    }

    public void Wait(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)));

    /// <summary>Steps until the lobby has loaded and its transition has gone.</summary>
    public void WaitForLobby()
    {
        if (!WaitUntil(() => World.ActiveScene.Name == "Lobby" && Game.Foundation.SceneManager.Instance is { IsLoading: false }, 20))
            throw new TimeoutException("The lobby did not load: " + string.Join("; ", Errors));
    }

    /// <summary>Steps until the condition holds; false if it did not within the time.</summary>
    public bool WaitUntil(Func<bool> condition, float timeoutSeconds = 30)
    {
        int frames = (int)(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frames();
        }
        return condition();
    }

    /// <summary>
    /// Moves the wall clock without the game running, as when it was closed or the device clock was changed:
    /// forwards as time passing, backwards as the player setting the device clock back.
    /// </summary>
    public void JumpClock(TimeSpan by)
    {
        if (by >= TimeSpan.Zero) Clock.SetUtcNow(Clock.GetUtcNow() + by);
        else Device.SetBack(-by);
    }

    public Node? Find(string name) => World.Find(name);

    public Node Need(string name) => Find(name) ?? throw new InvalidOperationException($"Nothing named {name} in {World.ActiveScene.Name}");

    /// <summary>The centre of a UI node, in screen pixels.</summary>
    public static Vector2 CenterOf(Node node)
    {
        var rect = node.Rect ?? throw new InvalidOperationException($"{node.Name} is not drawn in the UI");
        var r = rect.Rect;
        return rect.LocalToScreen(r.Center);
    }

    public void Click(Node node) => Click(CenterOf(node));

    /// <summary>The island's middle on screen, in the open band between the top bar and the boosters, in pixels.</summary>
    public Vector2 IslandPoint => World.Screen.Size / 2 + new Vector2(0, (Screen.ReferenceSize.Y / 2 - 425) * World.Screen.PixelsPerUnit);

    public void Click(Vector2 pixel)
    {
        World.Input.Enqueue(InputEvent.Move(pixel));
        World.Input.Enqueue(InputEvent.Down(pixel));
        World.Input.Enqueue(InputEvent.Up(pixel));
        Frames(3);
    }

    public void Drag(Node from, Node to, int steps = 12) => Drag(CenterOf(from), CenterOf(to), steps);

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        World.Input.Enqueue(InputEvent.Move(from));
        World.Input.Enqueue(InputEvent.Down(from));
        Frames();
        for (int i = 1; i <= steps; i++)
        {
            World.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Frames();
        }
        World.Input.Enqueue(InputEvent.Up(to));
        Frames(2);
    }

    public void Wheel(Vector2 at, float steps)
    {
        World.Input.Enqueue(InputEvent.Scroll(at, steps));
        Frames();
    }

    public void Press(Key key)
    {
        World.Input.Enqueue(InputEvent.Press(key));
        World.Input.Enqueue(InputEvent.Release(key));
        Frames(2);
    }

    /// <summary>The topmost UI node under a pixel that takes hits.</summary>
    public Node? HitAt(Vector2 pixel) => World.Events.RaycastTop(pixel)?.Node;

    /// <summary>Closes the game as its window would (pause, save) and starts it again on the same profile.</summary>
    public void Restart() => Restart(TimeSpan.Zero);

    /// <summary>Closes the game, lets <paramref name="away"/> pass with it closed, and starts it again on the same profile.</summary>
    public void Restart(TimeSpan away)
    {
        World.SetPaused(true);
        World.Dispose();
        JumpClock(away);
        Boot();
    }

    /// <summary>Ends the game without warning: what the last frame did not commit is lost.</summary>
    public void Kill()
    {
        Profile.Frozen = true;
        World.Dispose();
        Profile.Frozen = false;
        Profile.Crash();
        Boot();
    }

    void Boot()
    {
        Log = new RecordingLogSink(options.Echo ? Console.Error : null);
        Platform = new HeadlessPlatform(Device, Profile, options.Seed, options.SystemLanguage, Log, options.Resources);
        Services = HeadlessServices.Register(Platform, options.Services);
        if (options.Debug) Platform.Provide(new Game.Debug.DebugSettings());
        World = GameContent.CreateWorld(Platform);
        options.Templates?.Invoke(World.Templates);
        World.Screen.Set(options.Width, options.Height);
        World.Boot(GameContent.FirstScene);
    }

    public void Dispose() => World.Dispose();
}
