using System.Diagnostics.CodeAnalysis;

namespace Vurn.Engine;

/// <summary>Anything that has an instance id: a scene object, a component or an asset. Made on the main thread.</summary>
[Scriptable]
public abstract class EngineObject
{
    private string m_Name = "";

    protected EngineObject() => InstanceId = ObjectTable.Add(this);

    /// <summary>Positive, and not given to another object until two thousand million more have been made.</summary>
    [Scriptable]
    public int InstanceId { get; }

    [Scriptable]
    [AllowNull]
    public virtual string Name
    {
        get => m_Name;
        set => m_Name = value ?? "";
    }

    /// <summary>True from the end of the frame in which the object was destroyed; it then counts as missing.</summary>
    [Scriptable]
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Memory outside the managed heap, freed when the object is destroyed or swept.
    /// It must not refer back to the object, or no sweep could ever find the object unused.
    /// </summary>
    public IDisposable? NativeResource { get; set; }

    /// <summary>Whether the object lives only as long as something refers to it, as assets and templates do.</summary>
    internal virtual bool IsSweepable => true;

    /// <summary>Set as soon as the teardown begins, so that a callback cannot begin it again.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>The live object with this id, in constant time.</summary>
    [Scriptable]
    public static EngineObject? FromInstanceId(int instanceId) => ObjectTable.Find(instanceId);

    /// <summary>Every live object, for diagnostics. No sweep frees any of them while the list is kept.</summary>
    public static IReadOnlyList<EngineObject> FindAll() => ObjectTable.Snapshot<EngineObject>();

    /// <summary>Destroys the object at the end of the frame. Repeating the call, or passing nothing, is harmless.</summary>
    [Scriptable]
    public static void Destroy(EngineObject? target)
    {
        if (target is Transform)
            throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its GameObject.");
        if (target is { IsDying: false })
            Game.Current.DestroyAtFrameEnd(target);
    }

    /// <summary>Destroys the object inside the call, for owners that know nothing else is using it.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is not { IsDying: false })
            return;

        target.IsDying = true;
        target.TearDown();
        target.Forget();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs once, while the object still counts as alive.</summary>
    private protected virtual void TearDown()
    {
    }

    internal void Forget()
    {
        IsDying = true;
        IsDestroyed = true;
        ObjectTable.Remove(this);
        NativeResource?.Dispose();
        NativeResource = null;
    }
}

/// <summary>Treats a destroyed object like no object.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;
}
