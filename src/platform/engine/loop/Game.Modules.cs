namespace Vurn.Engine;

public sealed partial class Game
{
    private readonly Stack<Action> m_ModuleDisposers = new();

    // Replaced rather than changed, because a module may be first asked for in the middle of a step.
    private EngineModule[] m_Modules = [];

    /// <summary>
    /// The running game's one <typeparamref name="T"/>, which is made, and joins the frame, when first asked for.
    /// </summary>
    public static T Module<T>() where T : EngineModule, new() => ModuleSlot<T>.Instance ?? Current.AddModule<T>();

    private T AddModule<T>() where T : EngineModule, new()
    {
        var module = new T();
        ModuleSlot<T>.Instance = module;
        m_Modules = [.. m_Modules.Append(module).OrderBy(other => other.Order)];
        m_ModuleDisposers.Push(() =>
        {
            EngineLog.Guard(module, static module => module.Shutdown());
            ModuleSlot<T>.Instance = null;
        });
        return module;
    }

    private void ForEachModule(Action<EngineModule> step)
    {
        foreach (var module in m_Modules)
            EngineLog.Guard(module, step);
    }

    private void DisposeModules()
    {
        while (m_ModuleDisposers.TryPop(out var dispose))
            dispose();
    }

    private static class ModuleSlot<T> where T : EngineModule
    {
        public static T? Instance;
    }
}
