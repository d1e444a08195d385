/*
 * Runs tweens on the fixture's box, with drawing turned on, and checks the values they reach, the
 * pixels that result, and how a tween ends when its widget is disposed.
 */
using Vurn.Tweening;

namespace Vurn.Widgets.Tests;

public sealed class WidgetTweenTests() : MotionFixture(draws: true)
{
    [Fact]
    public void Tweens_of_different_properties_run_side_by_side_and_show_on_screen()
    {
        Box.TweenMoveX(100, 1, Ease.Linear);
        Box.TweenMoveY(100, 1);
        Box.TweenResize(new Vector2(60, 20), 0.5f);
        Box.TweenFade(0.5f, 0.5f);
        Quarters(2);
        // Halfway through, the linear x is at 50, while y, given no ease, is already at 75.
        Assert.Equal(new Rect(50, 75, 60, 20), Box.Box);

        Quarters(2);
        var screen = Game.Render();
        // Red at half opacity over black gives about 127.
        Assert.InRange(screen[155, 110].R, 126, 129);
        Assert.Equal(0, screen[10, 10].R);
    }

    [Fact]
    public void A_bound_tween_ends_with_its_widget_without_completing()
    {
        var tween = Box.Bind(Tween.To(0, 720, 1), TweenProperty.Rotation).SetEase(AnimationCurve.Linear(0, 0, 1, 1));
        Quarters(3);
        // Disposing the parent ends the tween of its child too. Three quarters of 720 is 540, and
        // the later steps leave it there.
        View.Dispose();
        Quarters(2);

        Assert.Equal(540, Box.Rotation);
        Assert.True(tween is { IsKilled: true, IsComplete: false });
        Assert.Empty(Game.Errors);
    }
}
