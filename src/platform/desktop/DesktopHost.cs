using SDL;
using Vurn.Engine;
using static SDL.SDL3;

namespace Vurn.Desktop;

/// <summary>The host of a real machine: a native window with graphics, input and sound.</summary>
public sealed unsafe class DesktopHost : IHost
{
    private readonly GlWindow m_Window;

    /// <summary>Opens the window, or throws a <see cref="HostException"/>. Offscreen draws the same and needs no display.</summary>
    public DesktopHost(Vector2Int size, bool isOffscreen = false, string title = "Vurn")
    {
        m_Window = new GlWindow(title, size, isOffscreen);
        ScreenSize = m_Window.PixelSize;
    }

    public Vector2Int ScreenSize { get; private set; }

    public void PumpEvents(Game game)
    {
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            switch (received.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    game.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    game.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    game.SetPaused(false);
                    break;
            }
        }

        ScreenSize = m_Window.PixelSize;
    }

    /// <summary>Shows the frame that was drawn.</summary>
    public void Present() => m_Window.Swap();

    public void Dispose() => m_Window.Dispose();
}
