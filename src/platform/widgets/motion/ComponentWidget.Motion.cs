namespace Vurn.Widgets;

public partial class ComponentWidget
{
    // Replaced rather than changed: most components have none, and a hook may add one while they are gone through.
    private Controller[] m_Controllers = [];
    private Transition[] m_Transitions = [];

    public IReadOnlyList<Transition> Transitions => m_Transitions;

    public Controller? GetController(string? name) => Array.Find(m_Controllers, controller => controller.Name == name);

    public Transition? GetTransition(string? name) => Array.Find(m_Transitions, transition => transition.Name == name);

    public Controller AddController(Controller controller)
    {
        if (GetController(controller.Name) is not null)
            throw new ArgumentException($"{this} already has a controller \"{controller.Name}\".");

        m_Controllers = [.. m_Controllers, controller];
        return controller;
    }

    internal void AddTransition(Transition transition)
    {
        if (GetTransition(transition.Name) is not null)
            throw new ArgumentException($"{this} already has a transition \"{transition.Name}\".");

        m_Transitions = [.. m_Transitions, transition];
    }

    /// <summary>Not done through the listeners, which a script may clear.</summary>
    internal void UpdateAutoPlay()
    {
        foreach (var transition in m_Transitions)
            transition.UpdateAutoPlay();
    }
}
