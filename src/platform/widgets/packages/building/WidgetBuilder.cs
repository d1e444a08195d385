namespace Vurn.Widgets;

/// <summary>Makes the widgets that packages describe.</summary>
internal sealed class WidgetBuilder : EngineModule
{
    // Shared by nested requests, so that a component is also caught inside itself by way of a loader's URL.
    private readonly HashSet<PackageItem> m_UnderConstruction = [];

    /// <summary>Null, with an error in the log and no half-made widget left behind, if the item cannot be made.</summary>
    public Widget? TryBuild(PackageItem item)
    {
        if (m_UnderConstruction.Contains(item))
        {
            EngineLog.Error(item.Definition!.Node.Error(PackageCheck.ContainsItself(item)).Message);
            return null;
        }

        try
        {
            return Build(item);
        }
        catch (AssetException fault)
        {
            EngineLog.Error(fault.Message);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        return null;
    }

    private static Widget New(Type kind) => (Widget)Activator.CreateInstance(kind)!;

    private static Widget ShowPicture(PackageItem item) => item.Type == PackageItemType.MovieClip
        ? new MovieClipWidget { Size = item.Size, Clip = item }
        : new ImageWidget { Size = item.Size, Texture = item.Texture, Border = item.Border };

    private Widget Build(PackageItem item)
    {
        m_UnderConstruction.Add(item);
        try
        {
            var widget = item.Definition is { } definition ? Build(definition) : ShowPicture(item);
            widget.PackageItem = item;
            return widget;
        }
        finally
        {
            m_UnderConstruction.Remove(item);
        }
    }

    private Widget Build(WidgetDescription description)
    {
        var widget = description.Kind is { } kind ? New(kind) : BuildBase(description);
        try
        {
            Fill(widget, description);
            return widget;
        }
        catch
        {
            widget.Dispose();
            throw;
        }
    }

    private Widget BuildBase(WidgetDescription description)
    {
        if (description.FindBase() is not { } item)
        {
            // A package is of use without one that it depends on, so the rest of the component is still made.
            EngineLog.Warning(description.TypeError($"{description.Base} is not in any package that has been added.").Message);
            return new MissingWidget();
        }

        return m_UnderConstruction.Contains(item) ? throw description.TypeError(PackageCheck.ContainsItself(item)) : Build(item);
    }

    private void Fill(Widget widget, WidgetDescription description)
    {
        foreach (var value in description.ValuesFor(widget.GetType()))
            value.Apply(widget, description.Package);

        if (widget is not ComponentWidget component)
            return;

        AddChildren(component, description.Children);
        description.Motion.AddTo(component, description.Package.Translate);
        if (description.Kind is not null)
            component.OnConstructed();
    }

    private void AddChildren(ComponentWidget parent, WidgetDescription[] descriptions)
    {
        var children = Array.ConvertAll(descriptions, child => parent.AddChild(Build(child)));
        foreach (var (child, description) in children.Zip(descriptions))
        {
            if (description.GroupName is { } name)
                child.Group = children.OfType<GroupWidget>().First(group => group.Name == name);
        }
    }
}
