namespace Vurn.Widgets;

/// <summary>Fills its box with a picture: stretched, in nine slices or in tiles.</summary>
public sealed class ImageWidget : PictureWidget
{
    public UITexture? Texture { get; set => Redraw(ref field, value); }

    /// <summary>The picture's pixels at its left, top, right and bottom that keep their size.</summary>
    [Stored]
    public Vector4 Border { get; set => Redraw(ref field, value); }

    /// <summary>Whether what lies between the borders repeats, from the top left, instead of stretching.</summary>
    [Stored]
    public bool Tiled { get; set => Redraw(ref field, value); }

    protected internal override void BuildMesh(WidgetMesh mesh) =>
        AddPicture(mesh, Texture, new Rect(0, 0, Width, Height), Border, Tiled);
}
