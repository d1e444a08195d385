using System.Text.RegularExpressions;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>A program's window, used as a player would. Positions count from the bottom-left corner, like the engine's.</summary>
internal sealed class LiveWindow
{
    private readonly VirtualDisplay m_Display;
    private readonly string m_Id;

    // How xdotool finds it among the windows.
    private readonly object[] m_Search;

    /// <summary>Waits for the program to show its window.</summary>
    /// <param name="title">Finds the window by its title instead, where it belongs to a child of the program.</param>
    public LiveWindow(VirtualDisplay display, ChildProcess process, string? title = null)
    {
        m_Display = display;
        Process = process;

        string[] found = [];
        object[] wanted = title is null ? ["--pid", process.Id] : ["--name", title];
        m_Search = ["search", "--onlyvisible", .. wanted];
        process.WaitUntil(() => (found = display.Ask(m_Search)).Length > 0, "a window");
        m_Id = found[0];
        Restore();
    }

    public ChildProcess Process { get; }

    /// <summary>Whether it is on the screen: neither minimised nor closed.</summary>
    public bool IsVisible => m_Display.Ask(m_Search).Contains(m_Id);

    public string Title => string.Concat(m_Display.Ask("getwindowname", m_Id));

    public Vector2Int Size
    {
        get
        {
            var size = Regex.Match(string.Concat(m_Display.Ask("getwindowgeometry", m_Id)), @"(\d+)x(\d+)").Groups;
            Assert.True(size[0].Success, $"The window is gone. {Process.Log}");
            return new Vector2Int(int.Parse(size[1].Value), int.Parse(size[2].Value));
        }
    }

    public void MoveMouse(int x, int y) => m_Display.Xdotool("mousemove", x, Size.Y - 1 - y);

    /// <summary>Down and up at once. Buttons: 1 left, 2 middle, 3 right, 4 and 5 the wheel away and back.</summary>
    public void Click(int x, int y, int button = 1, int times = 1)
    {
        MoveMouse(x, y);
        object[] click = ["mousedown", button, "mouseup", button];
        m_Display.Xdotool([.. Enumerable.Repeat(click, times).SelectMany(words => words)]);
    }

    public void PressMouse() => m_Display.Xdotool("mousedown", 1);

    public void ReleaseMouse() => m_Display.Xdotool("mouseup", 1);

    /// <summary>With the left button, from the first point through the others.</summary>
    public void Drag(params Vector2Int[] points)
    {
        int top = Size.Y - 1;
        var moves = points.Select(point => new object[] { "mousemove", point.X, top - point.Y }).ToArray();
        m_Display.Xdotool([.. moves[0], "mousedown", 1, .. moves.Skip(1).SelectMany(move => move), "mouseup", 1]);
    }

    /// <param name="keys">X key names, such as "ctrl+a".</param>
    public void Press(string keys) => m_Display.Xdotool("key", keys);

    /// <summary>Keeps a key down while something is done.</summary>
    public void Hold(string key, Action meanwhile)
    {
        m_Display.Xdotool("keydown", key);
        meanwhile();
        m_Display.Xdotool("keyup", key);
    }

    public void Type(string text) => m_Display.Xdotool("type", "--", text);

    public void Resize(int width, int height) => m_Display.Xdotool("windowsize", "--sync", m_Id, width, height);

    public void Minimize() => m_Display.Xdotool("windowminimize", "--sync", m_Id);

    public void Restore() => Focus();

    /// <summary>Through the window manager, as its close button would.</summary>
    public void Close()
    {
        // The window manager closes whichever window has the keyboard's focus, and a click may have left it elsewhere.
        Focus();
        Press("alt+F4");
    }

    private void Focus()
    {
        m_Display.Xdotool("windowactivate", m_Id);
        Process.WaitUntil(() => m_Display.Ask("getwindowfocus", "-f").Contains(m_Id), "the keyboard's focus");
    }

    /// <summary>
    /// Looks at the window until the assertions hold. The last picture is kept under artifacts/screenshots either way.
    /// </summary>
    public ImageData WaitForPicture(string name, Action<ImageData> assert)
    {
        ImageData? picture = null;
        Exception? failure = null;
        try
        {
            Patience.Until(
                () => (failure = Record.Exception(() => assert(picture = m_Display.Capture(Size)))) is null || Process.HasExited,
                () => $"the window still looks wrong. {failure?.Message}\n{Process.Log}");
            Assert.True(failure is null, $"The program ended before it showed \"{name}\". {Process.Log}");
            return picture!;
        }
        finally
        {
            if (picture is not null)
                Keep(name, picture);
        }
    }

    /// <summary>Keeps a picture under artifacts/screenshots.</summary>
    public static void Keep(string name, ImageData picture)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screenshots"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), picture.EncodeToPng());
    }
}
