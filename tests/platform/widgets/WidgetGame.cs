using Vurn.Desktop;

namespace Vurn.Widgets.Tests;

/// <summary>A game with a stage and a player. Points and pixels are global: from the screen's top-left corner.</summary>
internal sealed class WidgetGame : TestGame
{
    private readonly HeadlessHost m_Host;
    private readonly DesktopHost? m_Graphics;

    /// <param name="draws">Whether there are real graphics, for <see cref="Render"/>.</param>
    public WidgetGame(int width = 200, int height = 200, bool draws = false)
        : this(new Vector2Int(width, height), draws ? new DesktopHost(new Vector2Int(width, height), isOffscreen: true) : null)
    {
    }

    private WidgetGame(Vector2Int size, DesktopHost? graphics)
        : base(new HeadlessHost { ScreenSize = size, Graphics = graphics?.Graphics ?? new HeadlessGraphicsDevice() })
    {
        m_Host = (HeadlessHost)Game.Host;
        m_Graphics = graphics;
    }

    public Stage Stage => Stage.Current;

    public RootWidget Root => Stage.Root;

    public static Vector2 ScreenPoint(float x, float y) => Stage.FlipScreenY(new Vector2(x, y));

    /// <summary>Gives the widget a box and adds it to the parent, or else to the root.</summary>
    public T Add<T>(T widget, float x, float y, float width, float height, ComponentWidget? parent = null) where T : Widget
    {
        widget.SetSize(width, height);
        widget.SetPosition(x, y);
        return (parent ?? Root).AddChild(widget);
    }

    public void Resize(int width, int height)
    {
        m_Host.ScreenSize = new Vector2Int(width, height);
        Step();
    }

    public void MoveTo(float x, float y) => this.Play(InputEvent.MouseMove(ScreenPoint(x, y)));

    public void Press(float x, float y, MouseButton button = default) =>
        this.Play(InputEvent.MouseDown(ScreenPoint(x, y), button));

    public void Release(float x, float y, MouseButton button = default) =>
        this.Play(InputEvent.MouseUp(ScreenPoint(x, y), button));

    public void Click(float x, float y, MouseButton button = default)
    {
        Press(x, y, button);
        Release(x, y, button);
    }

    /// <summary>Presses, moves in even steps of a frame each, and releases.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 4)
    {
        Press(fromX, fromY);
        for (int step = 1; step <= steps; step++)
            MoveTo(float.Lerp(fromX, toX, (float)step / steps), float.Lerp(fromY, toY, (float)step / steps));
        Release(toX, toY);
    }

    public void Touch(int finger, TouchPhase phase, float x, float y) =>
        this.Play(InputEvent.Touch(finger, phase, ScreenPoint(x, y)));

    /// <param name="notches">Positive away from the player.</param>
    public void Wheel(float x, float y, float notches) => this.Play(InputEvent.Wheel(ScreenPoint(x, y), new Vector2(0, notches)));

    public void Key(KeyCode key) => this.Play(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void Type(string text) => this.Play(InputEvent.Typed(text));

    /// <summary>Runs one frame and returns the screen with row 0 at the top. An error in the log fails the test.</summary>
    public ImageData Render()
    {
        Step();
        Assert.Empty(Errors);
        var screen = Graphics.CaptureScreen();
        var flipped = new ImageData(screen.Width, screen.Height);
        for (int y = 0; y < screen.Height; y++)
            screen.Pixels.Slice(y * screen.Width, screen.Width).CopyTo(flipped.Pixels[^((y + 1) * screen.Width)..]);
        return flipped;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_Graphics?.Dispose();
    }
}

/// <summary>A widget of one colour.</summary>
internal sealed class Swatch(Color color) : Widget
{
    protected internal override void BuildMesh(WidgetMesh mesh) => mesh.AddQuad(new Rect(0, 0, Width, Height), color);
}
