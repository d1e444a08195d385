namespace Vurn.Client.Core;

/// <summary>A component that publishes, by name, the operations which <see cref="UnityUtil"/> may run after adding it.</summary>
public interface IInitializableComponent
{
    /// <summary>The operation that runs when the caller names none.</summary>
    void VurnPub_InitComponent();

    /// <summary>Null for a name that the class does not publish. Only a class with further operations implements this.</summary>
    Action? FindInitOperation(string name) => name == nameof(VurnPub_InitComponent) ? VurnPub_InitComponent : null;
}
