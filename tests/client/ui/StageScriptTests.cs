/*
 * Checks that scripts see the pointer as over the interface just while a visible widget lies under
 * it. Hiding the widget takes a frame to show, hence the Step before the second check.
 */
using Vurn.Widgets;

namespace Vurn.Client.Tests;

public sealed class StageScriptTests
{
    [Fact]
    public void A_script_can_tell_whether_the_pointer_is_over_the_interface()
    {
        using var game = new ClientGame().Start();
        game.Run(LuaChecks.Script);
        var widget = Stage.Current.Root.AddChild(new Widget());
        widget.MakeFullScreen();

        game.Play(InputEvent.MouseMove(new Vector2(100, 100)));
        game.Run("expect(true)(Engine.Stage.IsPointerOverInterface)");

        widget.Visible = false;
        game.Step();
        game.Run("expect(false)(Engine.Stage.IsPointerOverInterface)");
    }
}
