/*
 * Sets up a running client in which Lua scripts drive widgets through the bridge, and turns
 * touches in design units into input events. The constructor starts the game, fixes the scale,
 * compiles the "Test" package and then defines the Lua helpers, which need both the package and
 * the check functions. Tests then alternate between Run, which acts or checks in Lua, and the
 * touch methods, which run frames.
 */
using Vurn.Client.UI;
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

/// <summary>
/// The client at two pixels to a design unit, with one view on the screen. Scripts find it as <c>view</c>, its children by
/// <c>child(name)</c>, and the accessors by their kinds, as in <c>Button</c>.
/// </summary>
internal sealed class BridgeGame : ClientGame
{
    public BridgeGame(string children, string viewKeys = "", IHost? host = null) : base(host)
    {
        Start();
        // Half the screen size as the design size gives two pixels to a unit, which OnScreen
        // relies on.
        RootWidget.Current.SetContentScaleFactor(Screen.Width / 2, Screen.Height / 2);
        // Non-empty viewKeys must end with a comma, as "children" follows directly. The blank in
        // the last "} }" is needed, since two closing braces together would end an interpolation
        // in this kind of string.
        string source = $$"""
            {"components": {
              "Row": {"type": "Button", "Size": [100, 20], "children": [{"type": "TextField", "Name": "title"}]},
              "Tall": {"Size": [100, 40]},
              "View": {"Size": [300, 300], {{viewKeys}} "children": [{{children}}]},
            } }
            """;
        var card = TestPackages.Picture(20, 20, (_, y) => y < 10 ? Pixels.Red : Pixels.Blue);
        TestPackages.Add("Test", source, ("card", card), ("green", TestPackages.Picture(32, 32, Pixels.Green)));
        Run(LuaChecks.Script);
        // The functions from note share the variable heard, so they write to the new table once
        // notes has replaced it. Thus notes returns just what was heard since its last call. The
        // true in find makes refuses compare plain text, not a Lua pattern.
        Run("""
            Util = Vurn.FairyGUIUtil
            for kind in ([[Object Component Root Button ComboBox Graph Group Image Label List Loader3D Loader ProgressBar
                    RichTextField Slider TextField TextInput]]):gmatch("%w+") do
                _G[kind] = assert(Vurn["FGUIG" .. kind .. "Ex"], kind)
            end
            view = Util.CreateObject("Test", "View")
            Root.AddChild(view)
            function child(name) return Component.GetChildReturnID(view, name) end

            function refuses(reason, action)
                local succeeded, message = pcall(action)
                assert(not succeeded and message:find(reason, 1, true), message or "no error")
            end

            local heard = {}
            function note(text) return function() heard[#heard + 1] = text end end
            function notes()
                local all = table.concat(heard, " ")
                heard = {}
                return all
            end
            """);
        // Drops what the set-up logged, so that tests can check Warnings and Errors for their own
        // steps.
        ClearLog();
    }

    /// <summary>
    /// Looks the widget up by its uid, the way scripts do, and fails the test if it is missing or
    /// of another type.
    /// </summary>
    public T Child<T>(string name) where T : Widget =>
        Assert.IsAssignableFrom<T>(FairyGUIUtil.GetFGUIGObject((string?)Run($"return child('{name}')")[0]));

    /// <summary>Each of these takes a point in root space, and runs a frame.</summary>
    public void Press(float x, float y) => this.Play(InputEvent.Touch(0, TouchPhase.Began, OnScreen(x, y)));

    public void Move(float x, float y) => this.Play(InputEvent.Touch(0, TouchPhase.Moved, OnScreen(x, y)));

    public void Release(float x, float y) => this.Play(InputEvent.Touch(0, TouchPhase.Ended, OnScreen(x, y)));

    /// <summary>
    /// Takes two frames, one for each half of the click.
    /// </summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Wait(float seconds)
    {
        double end = Time.UnscaledElapsed + seconds;
        while (Time.UnscaledElapsed < end)
            Step();
    }

    /// <summary>
    /// Root space has y pointing down while touches have it pointing up, so the point is scaled to
    /// pixels first and then flipped.
    /// </summary>
    private static Vector2 OnScreen(float x, float y) => Stage.FlipScreenY(new Vector2(x, y) * 2);
}
