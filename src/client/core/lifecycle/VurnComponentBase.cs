namespace Vurn.Client.Core;

/// <summary>A service of the client, which registers with <see cref="GameEntry"/> when the engine creates it.</summary>
[Scriptable]
public abstract class VurnComponentBase : Behaviour, IComparable<VurnComponentBase>
{
    public const int DefaultInitPriority = 0;

    private int m_InitPriority = DefaultInitPriority;

    public int GetInitPriority() => m_InitPriority;

    public void SetInitPriority(int initPriority) => m_InitPriority = initPriority;

    /// <summary>The higher priority sorts first.</summary>
    public virtual int CompareTo(VurnComponentBase? other) => other?.m_InitPriority.CompareTo(m_InitPriority) ?? -1;

    /// <summary>Runs once, in the second frame, after the components of a higher priority.</summary>
    [Scriptable]
    public virtual void InitComponent()
    {
    }

    [Scriptable]
    public virtual void AfterInit()
    {
    }

    protected override void OnCreate() => GameEntry.RegisterComponent(this);
}
