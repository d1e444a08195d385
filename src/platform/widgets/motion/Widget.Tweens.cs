namespace Vurn.Widgets;

/// <summary>What of a widget a tween's value can be sent to.</summary>
[Scriptable]
public enum TweenProperty
{
    X,
    Y,
    Position,
    Width,
    Height,
    Size,
    ScaleX,
    ScaleY,
    Scale,
    Rotation,
    Alpha,
}

// These tweens start from the value at the call, run on unscaled time and end with the widget.
public partial class Widget : ITweenTarget
{
    private Dictionary<StoredProperty, DrivenProperty>? m_Driven;

    public ValueTween TweenMove(Vector2 position, float duration) =>
        Bind(Tween.To(Position, position, duration), TweenProperty.Position);

    public ValueTween TweenMoveX(float x, float duration, Ease ease = Tween.DefaultEase)
    {
        // Eased before it is bound, so that a number which is no ease moves nothing.
        var tween = Tween.To(X, x, duration);
        tween.SetEase(ease);
        return Bind(tween, TweenProperty.X);
    }

    public ValueTween TweenMoveY(float y, float duration) => Bind(Tween.To(Y, y, duration), TweenProperty.Y);

    public ValueTween TweenScale(Vector2 scale, float duration) => Bind(Tween.To(Scale, scale, duration), TweenProperty.Scale);

    public ValueTween TweenScaleX(float scale, float duration) => Bind(Tween.To(ScaleX, scale, duration), TweenProperty.ScaleX);

    public ValueTween TweenScaleY(float scale, float duration) => Bind(Tween.To(ScaleY, scale, duration), TweenProperty.ScaleY);

    public ValueTween TweenResize(Vector2 size, float duration) => Bind(Tween.To(Size, size, duration), TweenProperty.Size);

    public ValueTween TweenFade(float alpha, float duration) => Bind(Tween.To(Alpha, alpha, duration), TweenProperty.Alpha);

    /// <summary>Through every degree in between, so that 0 to 720 is two turns.</summary>
    public ValueTween TweenRotate(float degrees, float duration) =>
        Bind(Tween.To(Rotation, degrees, duration), TweenProperty.Rotation);

    /// <summary>Makes the tween the widget's own, and sends its value to the property.</summary>
    public ValueTween Bind(ValueTween tween, TweenProperty property) => Own(tween).Bind(property switch
    {
        TweenProperty.X => value => X = value.X,
        TweenProperty.Y => value => Y = value.X,
        TweenProperty.Position => value => Position = value.AsVector2(),
        TweenProperty.Width => value => Width = value.X,
        TweenProperty.Height => value => Height = value.X,
        TweenProperty.Size => value => Size = value.AsVector2(),
        TweenProperty.ScaleX => value => ScaleX = value.X,
        TweenProperty.ScaleY => value => ScaleY = value.X,
        TweenProperty.Scale => value => Scale = value.AsVector2(),
        TweenProperty.Rotation => value => Rotation = value.X,
        TweenProperty.Alpha => value => Alpha = value.X,
        _ => throw new ArgumentOutOfRangeException(null, $"There is no tween property {property}."),
    });

    /// <summary>Has the tween end with the widget, and go on while the game's time stands still.</summary>
    public T Own<T>(T tween) where T : Tween
    {
        tween.SetTarget(this).SetUnscaled();
        return tween;
    }

    internal DrivenProperty Driven(StoredProperty property)
    {
        m_Driven ??= [];
        if (!m_Driven.TryGetValue(property, out var driven))
            m_Driven.Add(property, driven = new DrivenProperty(this, property));
        return driven;
    }
}
