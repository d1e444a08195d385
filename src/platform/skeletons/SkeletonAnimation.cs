namespace Vurn.Skeletons;

/// <summary>How much a skeleton does while no camera sees it.</summary>
[Scriptable]
public enum UpdateMode
{
    /// <summary>It stands still.</summary>
    Nothing,

    /// <summary>Time passes and notifications are sent, but the pose and the mesh stay as they are.</summary>
    TimeOnly,

    FullUpdate,
}

/// <summary>Animates a skeleton, and shows it through its object's mesh renderer.</summary>
[Scriptable]
public sealed class SkeletonAnimation : Behaviour
{
    private readonly AnimationState m_State = new();
    private Skeleton? m_Skeleton;
    private SkeletonMesh? m_Mesh;

    /// <summary>Other data makes a new skeleton, in the initial skin and animation.</summary>
    [Scriptable, Stored]
    public SkeletonData? Data
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            m_Skeleton = null;
            m_State.Reset(value);
            RebuildMesh();
        }
    }

    /// <summary>Empty for the default skin alone.</summary>
    [Scriptable, Stored]
    public string InitialSkin { get; set; } = "";

    /// <summary>What track 0 begins with; empty for nothing.</summary>
    [Scriptable, Stored]
    public string InitialAnimation { get; set; } = "";

    /// <summary>Whether the initial animation loops.</summary>
    [Scriptable, Stored]
    public bool Loop { get; set; } = true;

    /// <summary>At 0 or below the skeleton stands still.</summary>
    [Scriptable, Stored]
    public float TimeScale { get; set; } = 1;

    [Scriptable, Stored]
    public UpdateMode UpdateWhenInvisible { get; set; } = UpdateMode.FullUpdate;

    /// <summary>Null without data. Other components may use it in their creation step, whatever their order.</summary>
    [Scriptable]
    public Skeleton? Skeleton
    {
        get
        {
            EnsureSkeleton();
            return m_Skeleton;
        }
    }

    /// <summary>The same object for the component's whole life.</summary>
    [Scriptable]
    public AnimationState State
    {
        get
        {
            EnsureSkeleton();
            return m_State;
        }
    }

    /// <summary>For an atlas page's material, the one that is drawn in its place. Whoever adds one destroys it.</summary>
    public OrderedDictionary<Material, Material> MaterialOverrides { get; } = [];

    /// <summary>For a slot's name, the material that it is drawn with, whatever <see cref="MaterialOverrides"/> holds.</summary>
    public Dictionary<string, Material> SlotMaterials { get; } = [];

    private UpdateMode Mode => UpdateWhenInvisible == UpdateMode.FullUpdate || m_Mesh is { IsVisible: true }
        ? UpdateMode.FullUpdate
        : UpdateWhenInvisible;

    /// <summary>The update step: lets time pass and sends the notifications. It works while disabled too.</summary>
    [Scriptable]
    public void Advance(float seconds)
    {
        float scaled = seconds * TimeScale;
        if (Mode != UpdateMode.Nothing)
            State.Advance(float.IsFinite(scaled) ? Math.Max(scaled, 0) : 0);
    }

    /// <summary>The after-update step: poses the skeleton and rebuilds the mesh. It works while disabled too.</summary>
    [Scriptable]
    public void Refresh()
    {
        if (Mode == UpdateMode.FullUpdate)
            RebuildMesh();
    }

    protected override void OnCreate()
    {
        m_Mesh = new SkeletonMesh(this);
        RebuildMesh();
    }

    protected override void OnUpdate() => Advance(Time.DeltaTime);

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDestroy()
    {
        m_Mesh?.Destroy();
        m_Mesh = null;
    }

    private void EnsureSkeleton()
    {
        if (m_Skeleton is not null || Data is null)
            return;

        m_Skeleton = new Skeleton(Data);
        if (!string.IsNullOrEmpty(InitialSkin))
            m_Skeleton.SetSkinByName(InitialSkin);
        if (!string.IsNullOrEmpty(InitialAnimation))
            m_State.SetAnimation(0, InitialAnimation, Loop);
    }

    private void RebuildMesh()
    {
        if (m_Mesh is null)
            return;

        if (Skeleton is { } skeleton)
            m_State.Apply(skeleton);
        m_Mesh.Build(m_Skeleton);
    }
}
