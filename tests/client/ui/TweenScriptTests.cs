/*
 * Checks that Lua can drive tweens and controllers and that its callbacks are called. Results are
 * kept in Lua globals, since locals would be gone by the next Run.
 */
using Vurn.Scripting;
using Vurn.Widgets;

namespace Vurn.Client.Tests;

public sealed class TweenScriptTests
{
    [Fact]
    public void Scripts_build_tweens_and_hear_from_them()
    {
        using var game = new ClientGame();
        game.Run(LuaChecks.Script + """

            local curve = Engine.AnimationCurve({ Engine.Keyframe(0, 0), Engine.Keyframe(1, 2) })
            local move = Engine.Tween.To(Engine.Vector2(0, 0), Engine.Vector2(4, 8), 1, function(at) y = at.Y end)
            local count = Engine.Tween.To(0, 10, 1, function(value) n = value end):SetEase(Engine.Ease.InQuad)
            sequence = Engine.Sequence():Append(move:SetEase(curve)):Join(count):OnComplete(function() done = true end)
            """);
        // Two frames of 0.25 reach half of the second. The curve gives 1 there, so y = 8 * 1, and
        // InQuad gives 0.25, so n = 10 * 0.25.
        game.Step(2, 0.25);
        game.Run("expect(8.0, 2.5, true)(y, n, sequence.IsPlaying)");
        // Killing with true first jumps to the end, where the curve's last value of 2 takes y past
        // its target of 8 to 16, and OnComplete still runs.
        game.Run("sequence:Kill(true) expect(16.0, 10.0, true)(y, n, done)");
    }

    [Fact]
    public void Scripts_turn_the_pages_of_a_controller()
    {
        using var game = new ClientGame();
        // Changed fires within the assignment, so page is already set when the function returns.
        var turn = (LuaFunction)game.Run("""
            return function(controller)
                controller.Changed:Add(function(changed) page = changed.SelectedPage end)
                controller.SelectedIndex = 1
                return page
            end
            """)[0]!;

        Assert.Equal(["language"], turn.Call(new Controller("tab", "sound", "language")));
    }
}
