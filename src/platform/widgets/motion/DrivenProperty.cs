namespace Vurn.Widgets;

/// <summary>A stored property of one widget, shared by all the controllers and transitions that write it.</summary>
internal sealed class DrivenProperty(Widget widget, StoredProperty property)
{
    private object? m_Written;
    private Vector4 m_Rest;
    private Vector4 m_Offset;

    public Widget Widget => widget;

    /// <summary>A controller's change that is still under way.</summary>
    public Tween? PageTween { get; set; }

    /// <summary>The value, or how far relative writes have taken it from its resting value.</summary>
    public object? Get(bool isRelative) => isRelative ? m_Offset : property.Get(widget);

    /// <summary>Does nothing once the widget is disposed.</summary>
    public void Set(object? value, bool isRelative)
    {
        if (widget.IsDisposed)
            return;

        if (isRelative)
        {
            SetOffset(PropertyNumbers.Of(value));
            return;
        }

        m_Written = null;
        m_Offset = Vector4.Zero;
        property.Set(widget, value);
    }

    /// <param name="progress">Eased, so it may lie outside 0 to 1.</param>
    public void Blend(object? from, object? to, float progress, bool isRelative)
    {
        if (progress is 0 or 1)
        {
            Set(progress == 0 ? from : to, isRelative);
            return;
        }

        var start = PropertyNumbers.Of(from);
        var between = start + (PropertyNumbers.Of(to) - start) * progress;
        Set(isRelative ? between : PropertyNumbers.To(property.Type, between), isRelative);
    }

    private void SetOffset(Vector4 offset)
    {
        // What others did meanwhile, such as a parent that was resized, moves the resting value along.
        object? current = property.Get(widget);
        if (!Equals(current, m_Written))
            m_Rest = PropertyNumbers.Of(current) - m_Offset;

        m_Offset = offset;
        m_Written = PropertyNumbers.To(property.Type, m_Rest + offset);
        property.Set(widget, m_Written);
    }
}

/// <summary>Turns the values that can be tweened into four numbers and back.</summary>
internal static class PropertyNumbers
{
    public static bool CanTween(Type type) => type == typeof(bool) || CanAdd(type);

    public static bool CanAdd(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(Color)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4);

    public static Vector4 Of(object? value) => value switch
    {
        Vector2 vector => vector.AsVector4(),
        Vector3 vector => vector.AsVector4(),
        Vector4 vector => vector,
        Color color => color.ToVector4(),
        _ => new Vector4(Convert.ToSingle(value)),
    };

    /// <summary>A flag is true all the way, so that a widget is visible while it fades in as well as out.</summary>
    public static object To(Type type, Vector4 numbers) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => numbers.X != 0,
        TypeCode.Int32 => (int)MathF.Round(numbers.X),
        TypeCode.Single => numbers.X,
        TypeCode.Double => (double)numbers.X,
        _ when type == typeof(Vector2) => numbers.AsVector2(),
        _ when type == typeof(Vector3) => numbers.AsVector3(),
        _ when type == typeof(Color) => numbers.ToColor(),
        _ => numbers,
    };
}
