using SDL;
using Vurn.Engine;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vurn.Desktop;

/// <summary>The host of a real machine: a native window with graphics, input and sound.</summary>
public sealed unsafe class DesktopHost : IHost
{
    private readonly GlWindow m_Window;
    private readonly GlDevice m_Device;
    private readonly InputTranslator m_Input = new();
    private readonly SdlAudioOutput m_Audio = new();

    /// <summary>Opens the window. Offscreen, it draws the same pixels and needs no display.</summary>
    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(Vector2Int size, bool isOffscreen = false, string title = "Vurn")
    {
        m_Window = new GlWindow(title, size, isOffscreen);
        m_Device = new GlDevice(GlWindow.GetProcAddress);
        ScreenSize = m_Window.PixelSize;
    }

    public Vector2Int ScreenSize { get; private set; }

    public IGraphicsDevice Graphics => m_Device;

    public Rect SafeArea => m_Window.SafeArea;

    public IAudioOutput? AudioOutput => m_Audio;

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Whether showing a frame waits for the display's refresh, which prevents tearing.</summary>
    public bool WaitsForDisplay
    {
        get;
        init => field = SDL_GL_SetSwapInterval(value ? 1 : 0) && value;
    }

    public void PumpEvents(Game game)
    {
        // Gathered first and only once, so that the size and every position in this frame agree.
        SDL_PumpEvents();
        ScreenSize = m_Window.PixelSize;
        m_Input.ScreenSize = ScreenSize;
        m_Input.PixelsPerWindowUnit = m_Window.PixelsPerUnit;

        SDL_Event received;
        while (SDL_PeepEvents(&received, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST) > 0)
            Dispatch(received, game);
    }

    public void PlaceInputMethod(Rect caret) => m_Window.SetTextInputArea(caret);

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void Present() => m_Window.Swap();

    public void Dispose()
    {
        m_Audio.Close();
        m_Device.Dispose();
        m_Window.Dispose();
    }

    private void Dispatch(in SDL_Event received, Game game)
    {
        switch (received.Type)
        {
            case SDL_EVENT_QUIT:
                game.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                game.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                game.SetPaused(false);
                break;
            case SDL_EVENT_AUDIO_DEVICE_REMOVED or SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED:
                m_Audio.OnDeviceEvent(received.adevice.which);
                break;
            default:
                if (m_Input.Translate(received) is { } input)
                    game.Receive(input);
                break;
        }
    }
}
