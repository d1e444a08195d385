/*
 * Opens an SDL window with an OpenGL context and converts between SDL's window units, measured
 * from the top-left, and the engine's pixels, measured from the bottom-left. The constructor goes
 * through hints, video driver, context attributes, window and context in that order, since each
 * step takes effect only on those after it. A failure on the way undoes what was started and
 * surfaces as a HostException. Close serves both that path and Dispose, and ends the video
 * subsystem that StartVideo began.
 */
using SDL;
using Vurn.Engine;
using static SDL.SDL3;

namespace Vurn.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 core context, which is current on the thread that opened it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string OffscreenDriver = "offscreen";

    private SDL_GLContextState* m_Context;

    public GlWindow(string title, Vector2Int size, bool isOffscreen)
    {
        SetHints();
        StartVideo(isOffscreen);
        RequestGlVersionAndBuffers();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        Handle = SDL_CreateWindow(title, size.X, size.Y, flags);
        m_Context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        // Catches a failed window as well as a failed context, because a null Handle leaves the
        // context null too.
        if (m_Context is null)
        {
            string packages = isOffscreen ? "libegl1, libegl-mesa0" : "libgl1, libglx-mesa0";
            // Built before Close, whose own SDL calls could replace the error text. Close has to
            // run here because a constructor that throws leaves the caller nothing to dispose.
            var failure = new HostException(
                $"Cannot start OpenGL 3.3 ({SDL_GetError()}). Install a graphics driver " +
                $"(on Debian: {packages} and libgl1-mesa-dri), or run with --headless.");
            Close();
            throw failure;
        }

        // SDL 3 sends text events only for a window where text input has been started.
        SDL_StartTextInput(Handle);
    }

    public SDL_Window* Handle { get; private set; }

    public Vector2Int PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2Int(width, height);
        }
    }

    public float PixelsPerUnit => SDL_GetWindowPixelDensity(Handle);

    /// <summary>In pixels from the bottom-left corner.</summary>
    public Rect SafeArea
    {
        get
        {
            SDL_Rect area;
            SDL_GetWindowSafeArea(Handle, &area);
            float scale = PixelsPerUnit;
            // SDL's y runs down to the area's top edge, so the bottom edge is y + h. With 1200
            // pixels of height, a scale of 2, y = 20 and h = 560, the result starts at 1200 - 580
            // * 2 = 40.
            return new Rect(area.x * scale, PixelSize.Y - (area.y + area.h) * scale, area.w * scale, area.h * scale);
        }
    }

    /// <summary>
    /// Needs a current context, so call it only after a window has been constructed.
    /// </summary>
    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <param name="area">In pixels from the bottom-left corner.</param>
    public void SetTextInputArea(Rect area)
    {
        // The reverse of SafeArea's conversion: at 1200 pixels of height and a density of 2, a
        // YMax of 300 becomes (1200 - 300) / 2 = 450 units from the top.
        var corner = new Vector2(area.X, PixelSize.Y - area.YMax) / PixelsPerUnit;
        var size = area.Size / PixelsPerUnit;
        var inWindow = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Handle, &inWindow, cursor: 0);
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        // Close clears Handle, so a second Dispose does not quit the video subsystem twice.
        if (Handle is not null)
            Close();
    }

    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // A finger is reported once, as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Signals are the program's business: it has to answer them without a window as well.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
    }

    private static void StartVideo(bool isOffscreen)
    {
        ChooseDriver(isOffscreen);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay(SDL_GetError());

        // Left to choose, SDL may settle for a driver that shows nothing, and the game would play unseen.
        bool isUnseen = SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy";
        // A driver named by ChooseDriver or by the environment was asked for, so even an unseen
        // one is accepted.
        if (isUnseen && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw NoDisplay("no display was found");
        }
    }

    private static void ChooseDriver(bool isOffscreen)
    {
        // Wayland's library prints complaints of its own when it is tried without either of these.
        bool lacksWayland = OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null;

        // Drops an earlier window's override and brings back the environment's value. That value
        // outranks the plain "x11" hint below, but not the offscreen override.
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (isOffscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (lacksWayland)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private static HostException NoDisplay(string? reason) =>
        new($"Cannot open a window ({reason}). Run on a desktop or set DISPLAY, or use --offscreen or --headless.");

    private static void RequestGlVersionAndBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private void Close()
    {
        // The context goes before its window, and is null here if its creation failed.
        if (m_Context is not null)
            SDL_GL_DestroyContext(m_Context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);

        m_Context = null;
        Handle = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
