using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>Shows an image, a movie clip or a component by its URL, or a texture, fitted into its box.</summary>
public sealed class LoaderWidget : PictureWidget
{
    private readonly MoviePlayer m_Movie = new();
    private ContentFit m_Fit = new(FillType.Stretch);
    private string m_Url = "";
    private PackageItem? m_Item;
    private UITexture? m_Texture;
    private DisplayObject? m_ComponentHolder;

    /// <summary>Empty shows nothing. So does a URL that no added package answers to, with a warning.</summary>
    [Stored]
    [AllowNull]
    public string Url
    {
        get => m_Url;
        set
        {
            var item = UIPackage.GetItemByUrl(value);
            if (item is null || item != m_Item)
                Show(item);

            m_Url = value ?? "";
            if (item is null && m_Url.Length > 0)
                EngineLog.Warning($"{this} cannot show \"{m_Url}\": no package that has been added has such an item.");
        }
    }

    /// <summary>The still picture that it shows. Setting it empties the URL.</summary>
    public UITexture? Texture
    {
        get => m_Texture;
        set
        {
            Url = null;
            m_Texture = value;
        }
    }

    /// <summary>The component that it shows, which is disposed when it shows something else.</summary>
    public ComponentWidget? Component
    {
        get => field is { IsDisposed: false } ? field : null;
        private set;
    }

    [Stored]
    public FillType Fill { get => m_Fit.Fill; set => Refit(m_Fit with { Fill = value }); }

    [Stored]
    public TextAlignment Alignment { get => m_Fit.Alignment; set => Refit(m_Fit with { Alignment = value }); }

    [Stored]
    public TextVerticalAlignment VerticalAlignment
    {
        get => m_Fit.VerticalAlignment;
        set => Refit(m_Fit with { VerticalAlignment = value });
    }

    /// <summary>Whether a movie clip that it shows moves on.</summary>
    [Stored]
    public bool Playing { get; set; } = true;

    /// <summary>The name of its material's shader. Setting it gives it a material of its own; empty takes that away.</summary>
    [Stored]
    [AllowNull]
    public string Shader
    {
        get => (Material?.Shader ?? Engine.Shader.Default).Name;
        set
        {
            if (string.IsNullOrEmpty(value))
                Material = null;
            else if (value != Shader)
                Material = new Material(Material ?? Material.Default) { Shader = RequireShader(value) };
        }
    }

    protected internal override void OnUpdate()
    {
        int frame = m_Movie.Frame;
        m_Movie.Advance(Playing ? Time.DeltaTime : 0, rounds: 0);
        if (m_Movie.Frame != frame)
            InvalidateMesh();
    }

    protected internal override void BuildMesh(WidgetMesh mesh)
    {
        if (m_Movie.Clip is { } clip)
            AddPicture(mesh, m_Movie.Image?.Texture, m_Movie.PlaceImage(m_Fit.Place(clip.Size, Size)));
        else if (m_Texture is not null)
            AddPicture(mesh, m_Texture, m_Fit.Place(m_Texture.Size, Size), m_Item?.Border ?? default);
    }

    protected override void HandleSizeChanged(Vector2 formerSize) => Refit(m_Fit);

    protected override void HandleDisposed() => Url = null;

    private static Shader RequireShader(string name) =>
        Engine.Shader.Find(name) ?? throw new ArgumentException($"There is no shader \"{name}\".");

    private void Show(PackageItem? item)
    {
        Component?.Dispose();
        Component = null;
        m_Item = item;
        m_Texture = item?.Texture;
        m_Movie.Load(item?.Type == PackageItemType.MovieClip ? item : null);
        if (item?.Type == PackageItemType.Component && UIPackage.CreateObjectFromUrl(item.Url) is { } widget)
            Hold(widget);

        Refit(m_Fit);
    }

    private void Hold(Widget widget)
    {
        if (widget is not ComponentWidget component)
        {
            EngineLog.Warning($"{this} cannot show {m_Item}, which is a {widget.GetType().Name} and not a component.");
            widget.Dispose();
            return;
        }

        // The holder takes the fitting, so that the component's own place and scale stay free for its transitions.
        if (m_ComponentHolder is null)
            DisplayObject.AddChild(m_ComponentHolder = new DisplayObject("Content"));

        Component = component;
        component.TopLeft = Vector2.Zero;
        component.OnSizeChanged.Add(_ => Refit(m_Fit));
        m_ComponentHolder.AddChild(component.DisplayObject);
    }

    private void Refit(ContentFit fit)
    {
        m_Fit = fit;
        InvalidateMesh();
        DisplayObject.ClipRect = fit.ClipFor(Size);
        if (m_ComponentHolder is null || Component is not { } component)
            return;

        m_ComponentHolder.Position = fit.Place(component.Size, Size).Min;
        m_ComponentHolder.Transform.LocalScale = new Vector3(fit.ScaleFor(component.Size, Size), 1);
    }
}
