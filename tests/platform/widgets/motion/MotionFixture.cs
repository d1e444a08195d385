using System.Text;

namespace Vurn.Widgets.Tests;

/// <summary>A view on the stage with one red child, "box", to which a test gives controllers and transitions.</summary>
public abstract class MotionFixture : IDisposable
{
    protected MotionFixture(bool draws = false)
    {
        Game = new WidgetGame(draws: draws);
        View = Game.Add(new ComponentWidget(), 0, 0, 200, 200);
        Box = Game.Add(new Swatch(new Color(1, 0, 0)) { Name = "box" }, 0, 0, 20, 20, View);

        // The interface has to move in a paused game.
        Time.TimeScale = 0;
    }

    private protected WidgetGame Game { get; }

    protected ComponentWidget View { get; }

    protected Widget Box { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Describe(string members) =>
        new MotionDescription(DataNode.Parse("View.json", Encoding.UTF8.GetBytes($"{{{members}}}"))).AddTo(View, value => value);

    protected void Quarters(int count) => Game.Step(count, 0.25);

    /// <summary>The box's x after each of the next quarter seconds.</summary>
    protected float[] Trace(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            Quarters(1);
            return Box.X;
        }),
    ];
}
