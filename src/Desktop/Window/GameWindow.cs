/*
 * Opens the game's window and runs the game in it until it ends. Run opens the profile on a worker
 * while CreateWindow makes a hidden window with its OpenGL context, and the constructor then
 * builds the world, renderer and sound on top of them. Loop repeats one order: SDL events into the
 * world's input, a step, sound, drawing, the buffer swap and a short sleep. The running and
 * minimised flags, set while events are pumped, steer that loop. Dispose takes everything down
 * again, with the window, its context and SDL last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Menagerie.Content;
using Menagerie.Desktop.Audio;
using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Platform;
using Menagerie.Desktop.Profile;
using Menagerie.Desktop.Services;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Menagerie.Desktop.Window;

/// <summary>
/// The game in a resizable portrait window: SDL events become the game's input, each frame is stepped,
/// drawn and sent to the sound device, at 60 frames a second without spinning the processor.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float TargetFrameSeconds = 1f / 60;
    const float ReferenceAspect = 750f / 1334f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly GlRenderer renderer;
    readonly FrameBuilder frames = new();
    readonly SdlAudioOutput audio;
    readonly SqlitePreferenceStore profile;
    readonly IDisposable services;
    readonly World world;
    readonly bool debug;
    /// <summary>
    /// The icon being drawn in the background; null once it has been applied, which also tells
    /// Dispose there is nothing left to free.
    /// </summary>
    Task<SKBitmap?>? icon;
    bool minimised;
    bool running = true;

    /// <summary>
    /// Takes over the window, context and profile, which Dispose later releases. The context must
    /// be current on the calling thread, since OpenGL functions are looked up and the renderer is
    /// made here.
    /// </summary>
    GameWindow(SDL_Window* window, SDL_GLContextState* context, SqlitePreferenceStore profile, GameOptions options, Task<SKBitmap?> icon)
    {
        this.window = window;
        this.icon = icon;
        this.context = context;
        this.profile = profile;
        gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        var log = new StreamLogSink(Console.Error, LogFile.Open(profile.Folder));
        var platform = new DesktopPlatform(TimeProvider.System, Environment.TickCount, log, profile,
            new FileResourceStore(FileResourceStore.DefaultRoot), DesktopMedia.Decoder, DesktopMedia.Text, SystemLanguage());
        // Services, debug settings and the bundle cache go onto the platform before the world is
        // created from it.
        services = DesktopServices.Register(platform, profile.Folder);
        if (options.Debug) platform.Provide(new Game.Debug.DebugSettings());
        platform.Provide(new Engine.Bundles.AssetBundleCache(Path.Combine(profile.Folder, "Bundles")));
        world = GameContent.CreateWorld(platform);
        renderer = DesktopMedia.CreateRenderer(gl, world);
        audio = new SdlAudioOutput();
        debug = options.Debug;
        // The world needs its real screen size before the first scene boots, and the call needs
        // the world to exist, so it belongs between the two.
        SyncScreen();
        using (var self = Process.GetCurrentProcess()) StartupTimes.SinceLaunch = (DateTime.Now - self.StartTime).TotalSeconds;
        world.Boot(GameContent.FirstScene);
    }

    /// <summary>Runs the game until the window is closed; the result is the program's exit code.</summary>
    public static int Run(GameOptions options)
    {
        string folder = ProfileLocation.Resolve(options.ProfileFolder);
        // Held until Loop has shown the first frame and calls Release.
        StartupHeap.Hold();
        JitProfile.Begin(folder);
        NativeHeap.LimitArenas();
        _ = DesktopMedia.WarmUp();
        _ = ContentWarmUp.Start();
        var icon = WindowIcon.Draw();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return Fail($"Menagerie needs a display: {SDL_GetError()}", ExitCodes.NoDisplay, showBox: false);

        // The profile opens on a worker while the window and its drawing context are made.
        var opening = Task.Run(() => SqlitePreferenceStore.Open(folder, message => Console.Error.WriteLine($"menagerie: {message}")));
        var window = CreateWindow(out var context, out string? error);
        SqlitePreferenceStore profile;
        try
        {
            // Waits for the worker even when the window failed, so the profile is never left open.
            // GetResult rethrows the worker's own exception, where Wait would wrap it in an
            // AggregateException that the filter below would miss.
            profile = opening.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ProfileInUseException or ProfileFolderException)
        {
            // Both can fail at once; the profile's error is then the one reported, and there is no
            // window to close.
            if (window is not null) CloseWindow(window, context);
            return Fail(e.Message, ExitCodes.ProfileUnavailable, showBox: true);
        }
        if (window is null)
        {
            profile.Dispose();
            return Fail($"Menagerie needs OpenGL 3.3: {error}", ExitCodes.NoDisplay, showBox: true);
        }
        // The window stays hidden until the profile is open, so a failure shows only its message
        // box.
        SDL_ShowWindow(window);
        if (profile.Notice is { } notice) ShowBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, notice, window);

        // From here the game owns window, context and profile. The exit code is worked out first,
        // then the using statement disposes it all.
        using var game = new GameWindow(window, context, profile, options, icon);
        return game.Loop();
    }

    /// <summary>
    /// Callers release any window and profile first, because this shuts SDL down. The box comes
    /// before that and blocks until it is dismissed.
    /// </summary>
    static int Fail(string message, int code, bool showBox)
    {
        Console.Error.WriteLine($"menagerie: {message}");
        if (showBox) ShowBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, message, null);
        SDL_Quit();
        return code;
    }

    static void ShowBox(SDL_MessageBoxFlags kind, string message, SDL_Window* parent) => SDL_ShowSimpleMessageBox(kind, "Menagerie", message, parent);

    /// <summary>
    /// Returns null with a reason in error after freeing whatever it had made. Judge success by the
    /// window alone: the context means something only when the window is not null.
    /// </summary>
    static SDL_Window* CreateWindow(out SDL_GLContextState* context, out string? error)
    {
        context = null;
        error = null;
        // SDL reads these attributes when it creates the window and context, so they must be set
        // before either.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // The edge filter marks what it has drawn in the stencil.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        // Fit the display: as tall as its usable height allows, in the game's portrait shape.
        SDL_Rect usable;
        // 900 serves when the display's bounds can't be read. Otherwise a usable height of 1080
        // gives 993, and a width of 993 × 750 / 1334, cut to 558.
        int height = 900;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) height = Math.Max(480, (int)(usable.h * 0.92f));
        int width = (int)(height * ReferenceAspect);
        // High pixel density lets a window point cover several pixels, which is why ToPixels and
        // SyncScreen ask SDL for the real figures.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Menagerie", width, height, flags);
        if (window is null) { error = SDL_GetError(); return null; }
        SDL_SetWindowMinimumSize(window, 270, 480);
        context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            error = SDL_GetError();
            SDL_DestroyWindow(window);
            return null;
        }
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        gl.GetInteger(GetPName.MajorVersion, out int major);
        gl.GetInteger(GetPName.MinorVersion, out int minor);
        // Compares the version as one number: 3.2 gives 32 and is refused, 3.3 gives 33 and 4.1
        // gives 41, which pass.
        if (major * 10 + minor < 33)
        {
            error = $"this display offers OpenGL {major}.{minor}";
            CloseWindow(window, context);
            return null;
        }
        // Asks for the swap to wait for the display's refresh. The result is not checked, as Loop
        // also paces itself by sleeping.
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    static void CloseWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    /// <summary>
    /// Climbs from a regional culture to its neutral language, so en-GB gives "English" and pt-BR
    /// "Portuguese". The invariant culture has no language and falls back to English.
    /// </summary>
    static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
        return culture == CultureInfo.InvariantCulture ? "English" : culture.EnglishName;
    }

    int Loop()
    {
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        while (running)
        {
            PumpEvents();
            if (!running) break;
            if (minimised)
            {
                // Paused and out of sight: wait for the window to come back without using the processor.
                SDL_WaitEventTimeout(null, 250);
                // Moves the clock on so the time spent minimised does not reach the world as one
                // huge step. The wait leaves its event in the queue for PumpEvents, and its 250 ms
                // is only an upper limit.
                last = clock.Elapsed.TotalSeconds;
                continue;
            }
            double now = clock.Elapsed.TotalSeconds;
            // Events are pumped before this, so the step already sees this frame's input. The
            // elapsed time is passed on uncapped.
            world.Step((float)(now - last));
            last = now;
            if (world.QuitRequested) break;
            audio.Pump(world.Audio);
            renderer.Render(frames.Build(world));
            SDL_GL_SwapWindow(window);
            // Runs after the swap, so the first frame has been handed to the display before the
            // hold ends.
            if (world.Time.FrameCount == 1) StartupHeap.Release();
            // Only looks whether the drawing is done, so a slow icon never delays a frame.
            if (icon is { IsCompleted: true })
            {
                WindowIcon.Apply(window, icon);
                icon = null;
            }
            // Returning here still disposes the game through Run's using statement.
            if (LogoSceneMaster.StartupFailure is { } failure)
            {
                ShowBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, failure, window);
                Console.Error.WriteLine($"menagerie: {failure}");
                return ExitCodes.StartupFailed;
            }
            // Frame time counts from now, including the swap. With 4 ms used, 12.7 are spare and
            // it sleeps 11.7, keeping 1 ms back since a sleep can overrun. With 2 ms or less left
            // it does not sleep.
            double spare = TargetFrameSeconds - (clock.Elapsed.TotalSeconds - now);
            if (spare > 0.002) Thread.Sleep(TimeSpan.FromSeconds(spare - 0.001));
        }
        world.SetPaused(true);
        if (debug) Console.Error.WriteLine($"menagerie: the game saw {world.Input.PressCount} presses in {world.Time.FrameCount} frames");
        return ExitCodes.Ok;
    }

    /// <summary>
    /// Empties the whole queue each frame. A close request only clears running, so later events are
    /// still handled before Loop sees it.
    /// </summary>
    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    running = false;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // A hidden window counts as minimised, and a shown one as restored.
                case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    SyncScreen();
                    break;
                // Only the left button counts as a press, while movement is passed on whether or
                // not a button is held.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    world.Input.Enqueue(InputEvent.Down(ToPixels(e.button.x, e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    world.Input.Enqueue(InputEvent.Up(ToPixels(e.button.x, e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    world.Input.Enqueue(InputEvent.Move(ToPixels(e.motion.x, e.motion.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    world.Input.Enqueue(InputEvent.Scroll(ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                    break;
                // Auto-repeat is dropped, so a held key gives one press and one release.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    if (MapKey(e.key.key) is { } down) world.Input.Enqueue(InputEvent.Press(down));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    if (MapKey(e.key.key) is { } up) world.Input.Enqueue(InputEvent.Release(up));
                    break;
            }
        }
    }

    /// <summary>
    /// Keys outside this list give null and are not queued. The system back key acts as Escape.
    /// </summary>
    static Key? MapKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F3 => Key.F3,
        _ => null,
    };

    void SetMinimised(bool value)
    {
        // One change can arrive as several events, such as minimised and then hidden; only the
        // first may pause or resume the world and sound.
        if (minimised == value) return;
        minimised = value;
        world.SetPaused(value);
        if (value) audio.Pause();
        else audio.Resume();
    }

    /// <summary>Window points, origin top left, to drawing pixels, origin bottom left.</summary>
    Vector2 ToPixels(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window);
        // With a density of 2 and a screen 1600 pixels high, the point (100, 50) becomes (200,
        // 1500). The height comes from the last SyncScreen, so it must be kept up to date.
        return new Vector2(x * density, world.Screen.Height - y * density);
    }

    void SyncScreen()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        float scale = SDL_GetWindowDisplayScale(window);
        // A scale of 1.5 gives 144 dpi. Scales below 1, including the 0 SDL returns on failure,
        // count as 1 and give 96.
        world.Screen.Set(w, h, dpi: 96 * MathF.Max(1, scale));
    }

    public void Dispose()
    {
        // Frees a finished icon that was never applied. One still being drawn is not waited for.
        if (icon is { IsCompletedSuccessfully: true }) icon.Result?.Dispose();
        // The world goes before the services and profile it was built on. The renderer must go
        // while the OpenGL context still exists, so the window and context close near the end,
        // just before SDL itself.
        world.Dispose();
        services.Dispose();
        renderer.Dispose();
        audio.Dispose();
        profile.Dispose();
        CloseWindow(window, context);
        SDL_Quit();
    }
}
