using Menagerie.Desktop.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// An OpenGL 3.3 core context with nothing on screen: a hidden window on SDL's offscreen video driver, for
/// tests and headless screenshots. Where that driver is missing it falls back to whatever driver SDL has.
/// </summary>
public sealed unsafe class OffscreenSurface : IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;
    bool videoStarted;

    public OffscreenSurface(int width, int height, bool preferOffscreenDriver = true)
    {
        Width = width;
        Height = height;
        NativeHeap.LimitArenas();
        if (preferOffscreenDriver && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null)
            SDL_SetHint("SDL_VIDEO_DRIVER", "offscreen");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            // No offscreen driver in this SDL build: try the platform's own, still with a hidden window.
            SDL_ResetHint("SDL_VIDEO_DRIVER");
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new InvalidOperationException($"No video driver for an offscreen surface: {SDL_GetError()}");
        }
        videoStarted = true;

        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);

        window = SDL_CreateWindow("Menagerie offscreen", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null) Fail("window");
        context = SDL_GL_CreateContext(window);
        if (context == null) Fail("GL context");
        SDL_GL_MakeCurrent(window, context);
        Gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        Driver = SDL_GetCurrentVideoDriver() ?? "?";
    }

    public int Width { get; }
    public int Height { get; }
    public GL Gl { get; }
    /// <summary>The video driver SDL chose, such as "offscreen" or "x11".</summary>
    public string Driver { get; }
    public string GlVersion => Gl.GetStringS(StringName.Version) ?? "?";
    public string GlRenderer => Gl.GetStringS(StringName.Renderer) ?? "?";

    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    void Fail(string what)
    {
        string error = SDL_GetError() ?? "";
        Dispose();
        throw new InvalidOperationException($"Could not create the offscreen {what}: {error}");
    }

    public void Dispose()
    {
        if (context != null)
        {
            SDL_GL_DestroyContext(context);
            context = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        if (videoStarted)
        {
            videoStarted = false;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }
}
