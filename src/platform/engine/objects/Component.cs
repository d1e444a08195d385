using System.Diagnostics.CodeAnalysis;

namespace Vurn.Engine;

/// <summary>
/// A part of a <see cref="Engine.GameObject"/>. An exception out of any callback is logged and goes no further.
/// </summary>
[Scriptable]
public abstract class Component : EngineObject
{
    private bool m_Enabled = true;
    private bool m_IsCreated;

    /// <summary>Set from the creation step on; a constructor only sets defaults.</summary>
    [Scriptable]
    public GameObject GameObject { get; internal set; } = null!;

    [Scriptable]
    public Transform Transform => GameObject.Transform;

    [AllowNull]
    public sealed override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    [Scriptable]
    [Stored]
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    [Scriptable]
    public bool IsActiveAndEnabled { get; private set; }

    internal sealed override bool IsSweepable => GameObject is null || GameObject.IsSweepable;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    [Scriptable]
    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    /// <summary>The creation step. It runs once the stored fields are set, on inactive objects too, never on templates.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>The component has become enabled on an object that is active in the hierarchy.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs after <see cref="OnDisable"/>, while the component and its object can still be used.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Lets an engine base class act on enabling without relying on overrides to call it.</summary>
    private protected virtual void ActivityChanged()
    {
    }

    internal void Create()
    {
        if (m_IsCreated || IsDying)
            return;

        m_IsCreated = true;
        EngineLog.Guard(this, static component => component.OnCreate());
    }

    internal void RefreshActivity()
    {
        bool isActive = m_IsCreated && m_Enabled && !IsDying && GameObject.ActiveInHierarchy;
        if (isActive == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = isActive;
        ActivityChanged();
        if (isActive)
            EngineLog.Guard(this, static component => component.OnEnable());
        else
            EngineLog.Guard(this, static component => component.OnDisable());
    }

    /// <summary>Runs the closing callbacks. The component counts as alive until <see cref="EngineObject.Forget"/>.</summary>
    internal void Retire()
    {
        IsDying = true;
        RefreshActivity();
        if (!m_IsCreated)
            return;

        m_IsCreated = false;
        EngineLog.Guard(this, static component => component.OnDestroy());
    }

    private protected sealed override void TearDown()
    {
        Retire();
        GameObject?.Detach(this);
    }
}
