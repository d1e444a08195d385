using System.Buffers.Binary;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>An X server of a test's own, with a window manager, a pointer and a keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly ChildProcess m_Server;
    private readonly ChildProcess? m_WindowManager;

    public VirtualDisplay()
    {
        // The server picks a free number and prints it once it is ready. Its screen is a file, which makes screenshots cheap.
        string[] screen = ["-screen", "0", "1600x1000x24", "-fbdir", m_Folder.Root, "-nocursor"];
        m_Server = new ChildProcess("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-noreset", .. screen]);
        try
        {
            Name = ":" + m_Server.WaitForLine(line => int.TryParse(line, out _), "a display number");
            string settings = Path.Combine(AppContext.BaseDirectory, "support", "openbox.xml");
            m_WindowManager = Start("openbox", "--sm-disable", "--config-file", settings, "--startup", "echo managing");
            m_WindowManager.WaitForLine("managing");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command, which has to succeed.</summary>
    public void Xdotool(params object[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        tool.AssertExits();
    }

    /// <summary>Asks xdotool something. There may be no answer, as while a window comes or goes.</summary>
    public string[] Ask(params object[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        Patience.Until(() => tool.HasExited, () => $"xdotool has not answered. {tool.Log}");
        return [.. tool.Lines.Except(tool.ErrorLines)];
    }

    /// <summary>
    /// Gives the keyboard keys for up to nine more characters. Otherwise xdotool borrows a key for a moment to type one,
    /// and a program that reads the press after that moment finds no character on it.
    /// </summary>
    public void AddKeys(string characters)
    {
        var keys = characters.Select((character, index) =>
            $"replace key <KP{index + 1}> {{ type = \"ONE_LEVEL\", [U{(int)character:X4}] }};");
        File.WriteAllText(m_Folder["keymap"], $$"""
            xkb_keymap {
                xkb_keycodes { include "evdev" };
                xkb_types { include "complete" };
                xkb_compat { include "complete" };
                xkb_symbols { include "pc+us" {{string.Concat(keys)}} };
            };
            """);
        using var compiler = Start("xkbcomp", m_Folder["keymap"], Name);
        compiler.AssertExits();
    }

    /// <summary>The top-left corner of the screen as it is now.</summary>
    public ImageData Capture(Vector2Int size)
    {
        // An X window dump: big-endian header fields, a palette of 12 bytes an entry, then rows of blue, green, red, unused.
        byte[] dump = File.ReadAllBytes(m_Folder["Xvfb_screen0"]);
        int firstRow = HeaderField(0) + 12 * HeaderField(19);
        int stride = HeaderField(12);

        var image = new ImageData(size.X, size.Y);
        for (int y = 0; y < size.Y; y++)
        {
            for (int x = 0, at = firstRow + y * stride; x < size.X; x++, at += 4)
                image[x, size.Y - 1 - y] = new Color32(dump[at + 2], dump[at + 1], dump[at]);
        }

        return image;

        int HeaderField(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        m_WindowManager?.Dispose();
        m_Server.Dispose();
        m_Folder.Dispose();
    }

    private ChildProcess Start(string program, params object[] arguments) => new(
        program,
        arguments.Select(argument => $"{argument}"),
        new Dictionary<string, string?> { ["DISPLAY"] = Name, ["XDG_CACHE_HOME"] = m_Folder.Root, ["LC_ALL"] = "C.UTF-8" });
}
