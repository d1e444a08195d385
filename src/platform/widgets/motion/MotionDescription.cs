namespace Vurn.Widgets;

/// <summary>The controllers and transitions in a component's description.</summary>
internal sealed class MotionDescription(DataNode component)
{
    private const string ControllersKey = "controllers";
    private const string TransitionsKey = "transitions";

    public static readonly string[] Keys = [ControllersKey, TransitionsKey];

    private readonly ControllerDescription[] m_Controllers =
        [.. (component[ControllersKey]?.AsObject() ?? []).Select(node => new ControllerDescription(node))];

    private readonly TransitionDescription[] m_Transitions =
        [.. (component[TransitionsKey]?.AsObject() ?? []).Select(node => new TransitionDescription(node))];

    /// <summary>Checks properties and values without making a widget.</summary>
    /// <param name="kindOf">The kind of a change's target; null where that depends on a package which is not at hand.</param>
    /// <exception cref="AssetException">The first fault.</exception>
    public void Check(Func<ChangeDescription, Type?> kindOf)
    {
        foreach (var controller in m_Controllers)
            controller.Check(kindOf);
        foreach (var transition in m_Transitions)
            transition.Check(kindOf);
    }

    /// <summary>For a component whose children have been built.</summary>
    /// <param name="translate">Puts the package's text in place of a value that names one.</param>
    /// <exception cref="AssetException">A target, a property or a value does not suit the component.</exception>
    public void AddTo(ComponentWidget owner, Func<object?, object?> translate)
    {
        foreach (var controller in m_Controllers)
            controller.AddTo(owner, translate);
        foreach (var transition in m_Transitions)
            transition.AddTo(owner, translate);
    }
}
